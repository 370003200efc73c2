/*
 * Checks the command line by its exit codes, its two output streams and the files or answers it
 * produces. Most runs go through RunAsync inside the test process; the server that has to be
 * terminated is a child process, because a signal would otherwise hit the test runner.
 */
using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using SkarnVale.Tool;

namespace SkarnVale.Tests.Tool;

public sealed class CommandLineTests
{
    /// <summary>
    /// Exit code 2 stands for wrong arguments, 1 for a file or folder that cannot be used. Port
    /// 65536 is one above the highest valid port.
    /// </summary>
    [Theory]
    [InlineData("", 2, "command")]
    [InlineData("pack --out x", 2, "--config")]
    [InlineData("pack --config no-such.json --out x", 1, "no-such.json")]
    [InlineData("serve --site . --port 65536", 2, "--port")]
    [InlineData("serve --site no-such-folder", 1, "no-such-folder")]
    public async Task ABadArgumentOrFileIsOneLineAndANonZeroExitCode(string arguments, int exitCode, string named)
    {
        // Dropping empty entries turns "" into no arguments at all, not one empty argument.
        var result = await RunAsync(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal((exitCode, ""), (result.ExitCode, result.Output));
        // Single fails unless exactly one line is left, and returns it for the search.
        Assert.Contains(named, Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public async Task PackTakesEveryPathFromItsOptionsAndWarnsOfAMisspeltSetting()
    {
        using var project = new PackProject();
        var (config, output) = (project.Options.Config, project.Options.Out);
        project.Write("config.json", """{ "isDebgu": true }""");
        project.Write("patch/site/policy_en.html", "Overlaid.");
        // Moved out of the content folder, the settings can be found there no longer, only through
        // --settings.
        File.Move(project.PathOf("content/build-settings.json"), project.PathOf("other.json"));

        var result = await RunAsync(
            "pack", "--config", config, "--out", output, "--content", project.Options.Content,
            "--settings", project.PathOf("other.json"),
            "--sources", project.PathOf("sources"), "--sources", project.PathOf("patch"), "--module", project.Options.Module,
            "--keys", project.Options.Keys, "--site-only");

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("isDebgu", result.Error);
        Assert.Equal("Overlaid.", File.ReadAllText(project.PathOf("out/site/policy_en.html")));
        Assert.False(Directory.Exists(project.PathOf("out/app")));
    }

    [Fact]
    public async Task ServePrintsItsAddressServesOnlyTheSiteAndStopsInOrderWhenTerminated()
    {
        using var folder = new TempFolder();
        byte[] content = RandomNumberGenerator.GetBytes(100_000);
        string site = Directory.CreateDirectory(folder.PathOf("site")).FullName;
        File.WriteAllBytes(folder.PathOf("site/file.version"), content);
        File.WriteAllText(folder.PathOf("secret.txt"), "Beside the site.");

        string tool = Path.Combine(AppContext.BaseDirectory, "skarnvale-tool.dll");
        string[] arguments = [tool, "serve", "--site", site, "--port", "0", "--game-port", "0", "--rate", "400"];
        using var server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            // Port 0 lets the system choose, so the last word of the first printed line is the
            // only source of the address.
            string address = (await server.StandardOutput.ReadLineAsync(patience.Token))!.Split(' ')[^1];
            Assert.StartsWith("http://127.0.0.1:", address);

            using var client = new HttpClient();
            var watch = Stopwatch.StartNew();
            Assert.Equal(content, await client.GetByteArrayAsync(address + "/file.version?123"));
            // 100,000 bytes at 400 KB/s take about 250 ms, so 200 leaves a margin.
            Assert.True(watch.ElapsedMilliseconds > 200, "100 KB cannot arrive sooner at 400 KB/s.");
            // The escaped slash keeps the client from resolving the "..", so the server itself has
            // to refuse a file that does exist.
            Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(address + "/..%2Fsecret.txt")).StatusCode);

            // The child still holds this port, so a second server must fail.
            var busy = await RunAsync("serve", "--site", site, "--port", address.Split(':')[^1]);
            Assert.Equal(1, busy.ExitCode);
            Assert.Contains("Cannot listen on port", busy.Error);

            using var signal = Process.Start("sh", ["-c", $"kill -TERM {server.Id}"]);
            await server.WaitForExitAsync(patience.Token);
            Assert.Equal(0, server.ExitCode);
        }
        finally
        {
            // Ends the child even when an assertion fails or the minute runs out; after a normal
            // exit it does nothing.
            server.Kill();
        }
    }

    private static async Task<(int ExitCode, string Output, string Error)> RunAsync(params string[] arguments)
    {
        using StringWriter output = new(), error = new();
        // Tuple elements are evaluated from left to right, so both writers are read only after the
        // command has finished.
        return (await CommandLine.RunAsync(arguments, output, error), output.ToString(), error.ToString());
    }
}
