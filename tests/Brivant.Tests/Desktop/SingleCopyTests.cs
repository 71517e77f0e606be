using System.Diagnostics;
using Brivant.Desktop;

namespace Brivant.Tests.Desktop;

public sealed class SingleCopyTests
{
    private const string Squatter = "/usr/bin/python3";
    private const string Nobody = "65534";

    [Fact]
    public void A_claim_keeps_the_next_of_this_user_out_until_it_ends()
    {
        using var machine = new TestMachine();
        string folder = machine.Folders.PersistentData;
        using (SingleCopy.Claim(folder))
            Assert.Null(SingleCopy.Claim(folder));

        // A process that another test starts meanwhile holds copies of the claim's socket and lock from its fork to its exec.
        IDisposable? again = null;
        VirtualDesktop.WaitUntil(() => (again = SingleCopy.Claim(folder)) is not null, "the claim is free again");
        again!.Dispose();
    }

    // Any user may take a name of the abstract namespace; had that kept this user's program out, anyone could.
    [OtherUserFact]
    public void The_name_taken_by_another_user_keeps_no_start_out()
    {
        using var machine = new TestMachine();
        string folder = machine.Folders.PersistentData;
        string script = $"import socket, sys, time\ns = socket.socket(socket.AF_UNIX)\ns.bind('\\0{SingleCopy.NameOf(folder)}')\n"
            + "s.listen()\nprint('ready', flush=True)\ntime.sleep(60)\n";
        var start = new ProcessStartInfo(
            "setpriv", ["--reuid", Nobody, "--regid", Nobody, "--clear-groups", "--", Squatter, "-c", script])
        {
            RedirectStandardOutput = true,
        };
        using var squatter = Process.Start(start)!;
        try
        {
            Assert.Equal("ready", squatter.StandardOutput.ReadLine());
            using var claim = SingleCopy.Claim(folder);
            Assert.NotNull(claim);
        }
        finally
        {
            squatter.Kill();
            squatter.WaitForExit();
        }
    }

    // A copy in a sandbox without network has an abstract namespace of its own, where this one's socket is not seen.
    [SandboxFact]
    public void A_copy_in_another_network_namespace_keeps_the_next_out()
    {
        using var machine = new TestMachine();
        string folder = machine.Folders.PersistentData;
        string script = $"import fcntl, socket, time\ns = socket.socket(socket.AF_UNIX)\ns.bind('\\0{SingleCopy.NameOf(folder)}')\n"
            + $"f = open('{SingleCopy.LockFileOf(folder)}', 'a')\nfcntl.flock(f, fcntl.LOCK_EX)\nprint('ready', flush=True)\n"
            + "time.sleep(60)\n";
        using var sandboxed = Process.Start(new ProcessStartInfo("unshare", ["-n", Squatter, "-c", script])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            Assert.Equal("ready", sandboxed.StandardOutput.ReadLine());
            Assert.Null(SingleCopy.Claim(folder));
        }
        finally
        {
            sandboxed.Kill();
            sandboxed.WaitForExit();
        }

        using var claim = SingleCopy.Claim(folder);
        Assert.NotNull(claim);
    }
}
