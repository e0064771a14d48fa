/*
 * Runs quarry headless with QUARRY_TIME_ENDPOINT pointing at a bad, unreachable or silent address,
 * and judges it by exit code, output and error text. The first two tests run it to its end and
 * look for one error line free of secrets. The last leaves it running against a loopback server,
 * waits for the request to arrive, then signals it. Each run gets its own temporary data folder,
 * so no stored state passes between them.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Storage;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The real executable, headless, against time endpoints that are wrong, hold secrets, or never answer: an endpoint
/// the request cannot ask is refused before play, secrets never reach the output, and a stop signal does not wait
/// for the server.
/// </summary>
public sealed class TimeRequestExecutableTests
{
    /// <summary>
    /// Constants, because attribute arguments such as the InlineData below must be known at compile
    /// time.
    /// </summary>
    private const string Password = "hunter2secret";
    private const string Token = "tok3n-value";

    /// <summary>Endpoints whose request address cannot be built: each refused with one line naming the variable, exit 3.</summary>
    [Theory]
    [InlineData("http://127.0.0.1:18111 ")]
    [InlineData(" http://127.0.0.1:18111")]
    [InlineData("http://127.0.0.1:99999")]
    [InlineData("http://")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("http://user:" + Password + "@127.0.0.1:18111 /?token=" + Token)]
    public void An_endpoint_the_request_cannot_ask_is_refused_before_play_with_one_line_naming_the_variable(string endpoint)
    {
        using var folder = new TempFolder();

        // The null display leaves the child without a DISPLAY variable.
        var result = QuarryProcess.RunWithEnvironment(new Dictionary<string, string> { ["QUARRY_TIME_ENDPOINT"] = endpoint }, null, "--headless", "--frames", "60", "--data-dir", folder.Path);

        Assert.Equal(3, result.ExitCode);
        // The split drops the empty piece after the final newline, so Single fails on a second
        // message as well as on none.
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("environment variable QUARRY_TIME_ENDPOINT is ", line);
        Assert.DoesNotContain(Password, line);
        Assert.DoesNotContain(Token, line);
        Assert.Empty(result.Output);
    }

    [Fact]
    public void Credentials_in_the_endpoint_are_masked_in_the_no_reply_warning()
    {
        using var folder = new TempFolder();
        // Puts a user name and password before the host and a token in the query, the two places
        // where an address can carry secrets.
        var endpoint = LoopbackHttpServer.Unreachable().Replace("http://", "http://player:" + Password + "@", StringComparison.Ordinal) + "/?token=" + Token;

        var result = QuarryProcess.RunWithEnvironment(new Dictionary<string, string> { ["QUARRY_TIME_ENDPOINT"] = endpoint }, null, "--headless", "--frames", "120", "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 0, result.Error);
        var warning = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Host, port and path stay readable, while the user info and the query each become ***.
        Assert.Matches(@"^warning: Server time: http://\*\*\*@127\.0\.0\.1:\d+/prod/timeStamp\?\*\*\* gave no reply \(", warning);
        Assert.DoesNotContain(Password, result.Error + result.Output);
        Assert.DoesNotContain(Token, result.Error + result.Output);
        Assert.DoesNotContain("player", result.Error);
        // The run still plays on without a reply: exit code 0 and a normal summary.
        Assert.Contains("stones made 10,", result.Output);
    }

    [Theory]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGTERM)]
    public void A_stop_signal_while_the_time_request_is_out_ends_the_run_at_once_and_saves(PosixSignal signal)
    {
        using var folder = new TempFolder();
        using var server = new LoopbackHttpServer(200, "1700000000", TimeSpan.FromMinutes(5));
        var environment = new Dictionary<string, string> { ["QUARRY_TIME_ENDPOINT"] = server.Endpoint, ["QUARRY_TIME_TIMEOUT_SECONDS"] = "60" };
        // No --frames here, so the test counts on the signal to end the run. Being declared last,
        // quarry is disposed first, and so is gone before its server and data folder are.
        using var quarry = QuarryProcess.StartWithEnvironment(environment, null, "--headless", "--data-dir", folder.Path);
        var waited = Stopwatch.StartNew();
        // Signals only once the request has reached the server; an earlier signal would not test a
        // stop with the request out. After 30 seconds the loop gives up, and the assertion below
        // fails with quarry's errors.
        while (server.RequestCount == 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(20);
        }

        Assert.True(server.RequestCount == 1, quarry.Error);
        var stopping = Stopwatch.StartNew();
        quarry.Signal(signal);

        Assert.True(quarry.WaitForExit() == 0, quarry.Error);
        // Far below the 60 second request timeout set above, so a run that sat the timeout out
        // would fail here.
        Assert.InRange(stopping.Elapsed.TotalSeconds, 0, 5);
        Assert.DoesNotContain("warning", quarry.Error);
        // The preferences file shows that the stop went through saving.
        Assert.True(File.Exists(Path.Combine(folder.Path, PrefsSystem.FileName)));
    }
}
