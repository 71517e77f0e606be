using Brivant.Desktop;

namespace Brivant.Tests.Desktop;

public sealed class EchoedPressesTests
{
    private const int Mouse = 9;
    private const int VirtualPointer = 2;

    // Each word is a copy as the X server delivers it: press or release, of button 1 or 3, at a time in milliseconds, from the
    // mouse itself or from the virtual pointer that it moves.
    [Theory]
    [InlineData("press1@5:mouse release1@5:mouse press1@5:virtual release1@5:virtual", "press1@5 release1@5")]
    [InlineData("press1@5:mouse press1@5:virtual release1@90:mouse release1@90:virtual", "press1@5 release1@90")]
    [InlineData("press1@5:virtual release1@5:virtual press1@5:mouse release1@5:mouse", "press1@5 release1@5")]
    [InlineData(
        "press1@5:mouse release1@5:mouse press1@5:virtual release1@5:virtual press1@85:mouse release1@85:mouse press1@85:virtual",
        "press1@5 release1@5 press1@85 release1@85")]
    [InlineData("press1@5:mouse press3@5:mouse press3@5:virtual press1@5:virtual", "press1@5 press3@5")]
    public void Only_the_first_copy_of_a_press_or_release_is_passed_on(string delivered, string passed)
    {
        var filter = new EchoedPresses(inputExtension: 131);
        string[] kept = [.. delivered.Split(' ').Where(word => !filter.IsEcho(Read(word))).Select(word => word.Split(':')[0])];
        Assert.Equal(passed, string.Join(' ', kept));
    }

    private static EchoedPresses.Copy Read(string word)
    {
        string[] parts = word.Split('@', ':');
        int eventType = parts[0].StartsWith("press", StringComparison.Ordinal) ? 4 : 5;
        return new(eventType, nuint.Parse(parts[1]), Mouse, parts[0][^1] - '0', parts[2] == "mouse" ? Mouse : VirtualPointer);
    }
}
