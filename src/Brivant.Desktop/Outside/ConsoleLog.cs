namespace Brivant.Desktop;

internal sealed class ConsoleLog(Func<TextWriter> output, bool wantsDebug) : ILog
{
    public bool WantsDebug => wantsDebug;

#pragma warning disable RS0030 // This is the log that all other code is sent to.
    public static ConsoleLog OnStandardError() =>
        new(() => Console.Error, wantsDebug: Environment.GetEnvironmentVariable("BRIVANT_DEBUG") == "1");
#pragma warning restore RS0030

    public void Debug(string message)
    {
        if (wantsDebug)
            Write(message);
    }

    public void Error(string message) => Write(message.ReplaceLineEndings(" "));

    public void Unexpected(Exception exception) => Write(exception.ToString());

    private void Write(string text)
    {
        try
        {
            output().WriteLine(text);
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause))
        {
            // A closed terminal or a full disk must not stop the run, and there is nowhere left to report it.
        }
    }
}
