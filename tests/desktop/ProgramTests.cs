/*
 * Starts the built program as a child process and checks its exit codes, its output and its log;
 * the last test calls ThisDevice directly. Mistakes in the arguments end with code 2, and things
 * that turn out to be unusable at the start end with 1.
 */
using SkarnVale.Desktop;
using SkarnVale.Engine;

namespace SkarnVale.Tests.Desktop;

public class ProgramTests
{
    [Theory]
    [InlineData("--data d", 2, "--app")]
    [InlineData("--app content --data d --size 0x640", 2, "--size takes a width and a height")]
    [InlineData("--app content --data d --device toaster", 2, "toaster")]
    [InlineData("--app docs --data d --headless", 1, "docs is not an application package")]
    [InlineData("--app content --data d --phone README.md", 1, "README.md")]
    [InlineData("--app content --data d", 1, "There is no display")]
    public void WhatCannotStartSaysWhyInOneLine(string arguments, int exitCode, string reason)
    {
        // The display variables are passed as null, so the row with complete and usable arguments
        // gets as far as the missing display. The arguments are split at spaces, so none of them
        // may contain one.
        using var game = new ChildProcess(
            Deployment.Program("skarnvale"),
            arguments.Split(' '),
            ("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", "/"));

        Assert.Equal(exitCode, game.AwaitExit());
        Assert.Contains(reason, Assert.Single(game.Lines));
    }

    [Fact]
    public void AListForTheNextStartThatCannotBeWrittenIsSaidInTheLog()
    {
        using var deployment = new Deployment();
        // A folder with the file's name makes the write fail. The game must still end with code 0.
        Directory.CreateDirectory(deployment.PathOf("data/startup.jitprofile"));
        using var game = deployment.Launch(screen: null);
        // Terminating waits until the game has reached the terms, so it is stopped while running
        // and not during its start.
        game.AwaitThat(() => deployment.Log.Contains("task 验证条款 start"), "the terms");
        game.Terminate();

        Assert.Equal(0, game.AwaitExit());
        Assert.Contains("startup.jitprofile cannot be written. A folder is in its place.", deployment.Log);
    }

    /// <summary>
    /// For Hong Kong the script decides: Hant gives traditional and Hans gives simplified Chinese.
    /// A language without a value of its own gives Other.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", DeviceLanguage.Portuguese)]
    [InlineData("zh-CN", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-HK", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", DeviceLanguage.ChineseSimplified)]
    [InlineData("th-TH", DeviceLanguage.Other)]
    public void TheLocaleGivesTheDevicesLanguage(string locale, DeviceLanguage language) =>
        Assert.Equal(language, ThisDevice.LanguageOf(locale));
}
