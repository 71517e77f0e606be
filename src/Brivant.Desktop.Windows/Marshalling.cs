using System.Runtime.CompilerServices;

// Every call out of this assembly passes plain values and pointers, and its COM code is generated.
[assembly: DisableRuntimeMarshalling]
