/*
 * Starts the engine on an application package, loads the boot scene and runs paced frames on the
 * chosen display until a quit is requested. Settings are read and the display is created before
 * the main loop starts, since the host setup needs both. A termination signal only requests a
 * quit, so it leaves through the same shutdown as any other. Log entries come back through Print
 * to the console.
 */
using System.Runtime.InteropServices;
using SkarnVale.Engine;
using SkarnVale.Phone;
using Tarquell;

namespace SkarnVale.Desktop;

/// <summary>Puts the engine, the client and a display together, and runs frames until the game quits.</summary>
internal static class Game
{
    public static void Run(GameOptions options)
    {
        // Comes before the other steps so that what they compile is covered by the profile too.
        StartupJitProfile.Start(options.DataFolder);
        if (!File.Exists(Path.Combine(options.AppFolder, BuildSettings.FileName)))
            throw new IOException($"{options.AppFolder} is not an application package: it has no {BuildSettings.FileName}.");

        var settings = BuildSettings.Read(options.AppFolder);
        var phone = options.PhoneFile == null ? new PhoneSettings() : PhoneSettings.Read(options.PhoneFile);
        // Both registrations last until Run returns, so a signal during shutdown is still handled
        // by QuitInOrder.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using IDisplay display = options.Headless ? new NoDisplay(options.Size) : new GameWindow("SkarnVale", options.Size);

        var host = new HostSetup
        {
            PackagePath = options.AppFolder,
            DataPath = options.DataFolder,
            AppIdentifier = settings.AppIdentifier,
            AppVersion = settings.AppVersion,
            Device = ThisDevice.As(options.Device),
            ScreenSize = display.Size,
            Console = Print,
            OpenPage = display.OpenPage,
        };
        MainLoop.Start(SimulatedPhone.Equip(host, () => Configuration.PACKAGE_PLATFORM, phone));

        // Begins only once the main loop has started, so a missing boot scene still shuts it down,
        // while a failed start does not.
        try
        {
            ComponentTypes.Register(typeof(SkarnValeMain).Assembly);
            Scenes.Load(BuiltInResources.Load<Template>(SkarnValeMain.BootScene)
                ?? throw new IOException($"{options.AppFolder} has no boot scene, {SkarnValeMain.BootScene}."));

            for (var pacer = new FramePacer(); !App.QuitRequested; pacer.WaitForNextFrame(App.TargetFrameRate))
                display.RunFrame();
        }
        finally
        {
            // The profile is saved last because recording goes on until then, and so takes in what
            // the shutdown compiles.
            MainLoop.Shutdown();
            StartupJitProfile.Save();
        }
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        // Without this the default handling would end the process at once, and the finally block
        // in Run would not be reached.
        signal.Cancel = true;
        App.Quit();
    }

    private static void Print(LogEntry entry)
    {
        var stream = entry.Kind == LogKind.Info ? Console.Out : Console.Error;
        stream.WriteLine(entry.Kind switch
        {
            LogKind.Exception => $"{entry.Message}\n{entry.StackTrace}",

            // Routine steps are echoed as warnings with their call stack, which the log file keeps.
            LogKind.Warning => entry.Message.Split('\n')[0],
            _ => entry.Message,
        });
    }
}
