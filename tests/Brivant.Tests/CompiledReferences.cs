/*
 * Reads a built assembly and its portable PDB and works out which of its own types lean on which
 * others. Read opens both files and has the constructor walk the type definitions, sending
 * signatures through SignatureTypes and method bodies through AddBody and AddToken. Whatever is
 * found goes through Outermost, so a nested type counts as part of the type around it. Types of
 * other assemblies yield nothing along the way, and names are looked up only at the end, while the
 * readers are still open.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Brivant.Tests;

/// <summary>
/// Which of an assembly's own types each of its types uses, read from the compiled code: signatures, base types and every
/// token in the method bodies. Each type is placed in the folder of the source file that its code came from.
/// </summary>
internal sealed class CompiledReferences
{
    // The table of a token that points into the literal strings rather than at a member or a type.
    private const int UserStrings = 0x70;

    private readonly MetadataReader metadata;
    /// <summary>
    /// Keys and values are outermost types only. A type may appear in its own set; Read leaves that
    /// out.
    /// </summary>
    private readonly Dictionary<TypeDefinitionHandle, HashSet<TypeDefinitionHandle>> uses = [];
    private readonly Dictionary<TypeDefinitionHandle, string> folders = [];

    private CompiledReferences(MetadataReader metadata, PEReader assembly, MetadataReader debug, string root)
    {
        this.metadata = metadata;
        var signatures = new SignatureTypes();
        foreach (var handle in metadata.TypeDefinitions)
        {
            // Closures, iterators and async state machines are compiled into nested types.
            // Counting them under the outermost type keeps what a lambda or an async method uses
            // with the class it was written in.
            var outer = Outermost(handle);
            // Nested types have definitions of their own, so the set may already exist and has to
            // be added to, not replaced.
            var used = uses.TryGetValue(outer, out var set) ? set : uses[outer] = [];
            var type = metadata.GetTypeDefinition(handle);
            Add(used, TypeOf(type.BaseType, signatures));
            foreach (var implemented in type.GetInterfaceImplementations())
                Add(used, TypeOf(metadata.GetInterfaceImplementation(implemented).Interface, signatures));
            foreach (var field in type.GetFields())
                Add(used, metadata.GetFieldDefinition(field).DecodeSignature(signatures, null));
            foreach (var method in type.GetMethods())
            {
                var definition = metadata.GetMethodDefinition(method);
                var signature = definition.DecodeSignature(signatures, null);
                Add(used, signature.ReturnType);
                signature.ParameterTypes.ToList().ForEach(parameter => Add(used, parameter));
                // Abstract, interface and extern methods have no body, which shows as an address
                // of 0.
                if (definition.RelativeVirtualAddress != 0)
                    AddBody(used, assembly.GetMethodBody(definition.RelativeVirtualAddress), signatures);
                // The first method with a usable source settles the place, so a type spread over
                // several sources gets just one. A type whose methods give none, such as an enum,
                // has no entry and comes out of Read as null.
                if (!folders.ContainsKey(outer) && FolderOf(debug, method, root) is { } folder)
                    folders[outer] = folder;
            }
        }
    }

    /// <summary>
    /// The types by their full names, each with the folder of its source below <paramref name="sourceRoot"/> (null where it
    /// has no code of its own) and the full names of the types that it uses.
    /// </summary>
    public static List<(string Type, string? Folder, string[] Uses)> Read(string assemblyPath, string sourceRoot)
    {
        // The PDB must lie beside the assembly under the same name, or opening it throws. Both
        // readers have to outlive the query below, as NameOf still reads from the metadata; the
        // list and its inner arrays are filled before they are disposed.
        using var assembly = new PEReader(File.OpenRead(assemblyPath));
        string pdb = Path.ChangeExtension(assemblyPath, ".pdb");
        using var debug = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdb));
        var read = new CompiledReferences(assembly.GetMetadataReader(), assembly, debug.GetMetadataReader(), sourceRoot);
        return
        [
            .. from entry in read.uses
            let name = read.NameOf(entry.Key)
            where !IsGenerated(name)
            select (name, read.folders.GetValueOrDefault(entry.Key),
                entry.Value.Where(used => used != entry.Key).Select(read.NameOf).Where(used => !IsGenerated(used)).ToArray()),
        ];
    }

    // What the compiler adds, such as the module's own type and the holders of array literals.
    private static bool IsGenerated(string name) => name.Contains('<', StringComparison.Ordinal);

    /// <summary>
    /// Gives the path of the source file relative to the root, file name included and with forward
    /// slashes: /repo/src/Data/Flow.cs below /repo/src becomes Data/Flow.cs. Null means that the
    /// source lies outside the root or that the method has no single document.
    /// </summary>
    private static string? FolderOf(MetadataReader debug, MethodDefinitionHandle method, string root)
    {
        var information = debug.GetMethodDebugInformation(method);
        if (information.Document.IsNil)
            return null;
        string file = debug.GetString(debug.GetDocument(information.Document).Name);
        string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
        return relative.StartsWith("..", StringComparison.Ordinal) ? null : relative;
    }

    /// <summary>
    /// Adds the types of the locals, and then steps through the instructions for the tokens they
    /// carry. Each step must use up exactly one instruction, since one wrong length would make
    /// operand bytes read as opcodes from there on.
    /// </summary>
    private void AddBody(HashSet<TypeDefinitionHandle> used, MethodBodyBlock body, SignatureTypes signatures)
    {
        if (!body.LocalSignature.IsNil)
        {
            var locals = metadata.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(signatures, null);
            locals.ToList().ForEach(local => Add(used, local));
        }

        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            // Opcodes are one byte long, except those that begin with 0xFE and take a second: FE
            // 01 becomes 0xFE01.
            int code = il.ReadByte();
            if (code == 0xFE)
                code = 0xFE00 | il.ReadByte();
            int operand = IntermediateLanguage.OperandSize(code, ref il);
            // The top byte of a token is its table: 0x06000001 is a method definition, 0x70000001
            // a literal string. The token is read before the table is tested, so a string has also
            // been passed by then; the second branch asks about the operand again in order not to
            // skip it twice.
            if (operand == IntermediateLanguage.Token && il.ReadInt32() is var token && token >>> 24 != UserStrings)
                AddToken(used, MetadataTokens.EntityHandle(token), signatures);
            else if (operand != IntermediateLanguage.Token)
                il.Offset += operand;
        }
    }

    /// <summary>
    /// Finds the types behind a token from an instruction. References to types of other assemblies
    /// match no case and add nothing.
    /// </summary>
    private void AddToken(HashSet<TypeDefinitionHandle> used, EntityHandle token, SignatureTypes signatures)
    {
        switch (token.Kind)
        {
            case HandleKind.MethodDefinition:
                used.Add(Outermost(metadata.GetMethodDefinition((MethodDefinitionHandle)token).GetDeclaringType()));
                break;
            case HandleKind.FieldDefinition:
                used.Add(Outermost(metadata.GetFieldDefinition((FieldDefinitionHandle)token).GetDeclaringType()));
                break;
            case HandleKind.MemberReference:
                // The parent may be a constructed type: a call to List<Flow>.Add has List<Flow> as
                // its parent, and so counts as a use of Flow.
                AddToken(used, metadata.GetMemberReference((MemberReferenceHandle)token).Parent, signatures);
                break;
            case HandleKind.MethodSpecification:
                // A call of a generic method names the method and its type arguments separately,
                // and both count: Select<Flow, int> adds Flow even though Select itself lies in
                // another assembly.
                var instantiation = metadata.GetMethodSpecification((MethodSpecificationHandle)token);
                AddToken(used, instantiation.Method, signatures);
                instantiation.DecodeSignature(signatures, null).ToList().ForEach(argument => Add(used, argument));
                break;
            case HandleKind.TypeDefinition or HandleKind.TypeSpecification:
                Add(used, TypeOf(token, signatures));
                break;
        }
    }

    /// <summary>
    /// Nil has to be tested first, because a nil handle can still carry a kind. Interfaces, for
    /// example, have no base type.
    /// </summary>
    private IEnumerable<TypeDefinitionHandle> TypeOf(EntityHandle handle, SignatureTypes signatures) => handle.Kind switch
    {
        _ when handle.IsNil => [],
        HandleKind.TypeDefinition => [(TypeDefinitionHandle)handle],
        HandleKind.TypeSpecification => metadata.GetTypeSpecification((TypeSpecificationHandle)handle)
            .DecodeSignature(signatures, null),
        _ => [],
    };

    private void Add(HashSet<TypeDefinitionHandle> used, IEnumerable<TypeDefinitionHandle> types)
    {
        foreach (var type in types)
            used.Add(Outermost(type));
    }

    /// <summary>
    /// Climbs through the declaring types until there is none, so A.B.C gives A.
    /// </summary>
    private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle) =>
        metadata.GetTypeDefinition(handle).GetDeclaringType() is { IsNil: false } outer ? Outermost(outer) : handle;

    /// <summary>
    /// Meant for outermost types, as metadata keeps no namespace for nested ones. A type in the
    /// global namespace gets a leading dot, and a generic one keeps its arity, as in Name`1.
    /// </summary>
    private string NameOf(TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        return $"{metadata.GetString(type.Namespace)}.{metadata.GetString(type.Name)}";
    }

    /// <summary>A type in a signature, as the assembly's own types that it names.</summary>
    private sealed class SignatureTypes : ISignatureTypeProvider<IEnumerable<TypeDefinitionHandle>, object?>
    {
        private static readonly TypeDefinitionHandle[] None = [];

        public IEnumerable<TypeDefinitionHandle> GetTypeFromDefinition(
            MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];

        public IEnumerable<TypeDefinitionHandle> GetTypeFromReference(
            MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => None;

        public IEnumerable<TypeDefinitionHandle> GetTypeFromSpecification(
            MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);

        /// <summary>
        /// Joins the generic type with its arguments: Dictionary&lt;Flow, Week[]&gt; gives Flow and
        /// Week, for Dictionary comes from another assembly and the array counts as its element.
        /// </summary>
        public IEnumerable<TypeDefinitionHandle> GetGenericInstantiation(
            IEnumerable<TypeDefinitionHandle> genericType, ImmutableArray<IEnumerable<TypeDefinitionHandle>> typeArguments) =>
            typeArguments.Aggregate(genericType, (all, argument) => all.Concat(argument));

        public IEnumerable<TypeDefinitionHandle> GetArrayType(
            IEnumerable<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;

        public IEnumerable<TypeDefinitionHandle> GetByReferenceType(IEnumerable<TypeDefinitionHandle> elementType) =>
            elementType;

        public IEnumerable<TypeDefinitionHandle> GetPointerType(IEnumerable<TypeDefinitionHandle> elementType) => elementType;

        public IEnumerable<TypeDefinitionHandle> GetPinnedType(IEnumerable<TypeDefinitionHandle> elementType) => elementType;

        public IEnumerable<TypeDefinitionHandle> GetSZArrayType(IEnumerable<TypeDefinitionHandle> elementType) => elementType;

        /// <summary>
        /// Only the type itself counts; the custom modifier on it is dropped.
        /// </summary>
        public IEnumerable<TypeDefinitionHandle> GetModifiedType(
            IEnumerable<TypeDefinitionHandle> modifier, IEnumerable<TypeDefinitionHandle> unmodifiedType, bool isRequired) =>
            unmodifiedType;

        /// <summary>
        /// A function pointer uses its return type and each of its parameter types.
        /// </summary>
        public IEnumerable<TypeDefinitionHandle> GetFunctionPointerType(
            MethodSignature<IEnumerable<TypeDefinitionHandle>> signature) =>
            signature.ParameterTypes.Aggregate(signature.ReturnType, (all, parameter) => all.Concat(parameter));

        /// <summary>
        /// A type parameter names no type by itself. The actual arguments come in where the generic
        /// type or method is instantiated.
        /// </summary>
        public IEnumerable<TypeDefinitionHandle> GetGenericMethodParameter(object? context, int index) => None;

        public IEnumerable<TypeDefinitionHandle> GetGenericTypeParameter(object? context, int index) => None;

        public IEnumerable<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
    }
}
