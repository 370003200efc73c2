using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using SkarnVale.Engine;
using SkiaSharp;
using Tarquell;

namespace SkarnVale.Tests.Support;

/// <summary>
/// Hosts the engine with a hand-stepped clock, a raster surface and a captured console. The engine starts once per load
/// context, so use it in a fresh test. An exception that the engine logged and the test did not take fails the test.
/// </summary>
internal sealed class TestHost
{
    public const double FrameLength = 1 / 60.0;

    /// <summary>How long a test waits, in real time, for what other threads or processes do.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();
    private readonly ConcurrentQueue<LogEntry> _console = new();
    private readonly ConcurrentQueue<string> _untakenExceptions = new();

    public static TestHost? Current { get; private set; }

    public ManualTime Time { get; } = new();

    public IReadOnlyCollection<LogEntry> Console => _console;

    public List<string> OpenedPages { get; } = [];

    /// <summary>The text of the client's log files so far.</summary>
    public string LogText => LogFiles.Read(App.DataPath);

    /// <summary>What the log's information lines say after their level: the caller, then the text.</summary>
    public string[] InfoLines =>
        [.. LogText.Split('\n').Select(line => line.Split(" [INFO]: ", 2)).Where(parts => parts.Length == 2).Select(parts => parts[1])];

    /// <summary>
    /// Starts the engine as an Android phone of 1136 by 640 with an empty scene and an empty data folder. Its application
    /// package holds the build settings and the built-in resources.
    /// </summary>
    public static TestHost Start(Func<HostSetup, HostSetup>? adjust = null)
    {
        var host = Current = new TestHost();
        var setup = host.DefaultSetup();
        MainLoop.Start(adjust?.Invoke(setup) ?? setup);
        ComponentTypes.Register(typeof(BuildSettings).Assembly);
        ComponentTypes.Register(typeof(TestHost).Assembly);
        return host;
    }

    /// <summary>Shuts the engine down and gives its console's last lines; throws for exceptions that were not taken.</summary>
    public static void Finish(Action<string> report, bool passed)
    {
        if (Current is not { } host)
            return;

        MainLoop.Shutdown();
        host._folder.Dispose();
        if (!passed)
            report(string.Join('\n', host._console.TakeLast(30).Select(entry => $"[{entry.Kind}] {entry.Message}")));
        else if (!host._untakenExceptions.IsEmpty)
            throw new InvalidOperationException("The engine logged:\n" + string.Join('\n', host._untakenExceptions.Take(5)));
    }

    /// <summary>The messages of one kind on the console so far.</summary>
    public string[] Messages(LogKind kind) => [.. _console.Where(entry => entry.Kind == kind).Select(entry => entry.Message)];

    /// <summary>The exceptions logged since the last call, as "Type: message". The test thereby expects them.</summary>
    public string[] TakeExceptions()
    {
        List<string> taken = [];
        while (_untakenExceptions.TryDequeue(out string? exception))
            taken.Add(exception.Split('\n')[0]);
        return [.. taken];
    }

    /// <summary>Moves the clock and runs a frame, without drawing, so many times.</summary>
    public void Step(int frames = 1, double frameLength = FrameLength)
    {
        for (int i = 0; i < frames; i++)
        {
            Time.Advance(frameLength);
            MainLoop.RunFrame(null);
        }
    }

    /// <summary>Runs ordinary frames until so much time has passed.</summary>
    public void StepFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameLength - 1e-6));

    /// <summary>
    /// Runs frames until the condition holds, giving other threads their turn. The clock stands still unless a frame length is
    /// given, so that a slow machine cannot trip a time-out.
    /// </summary>
    public void StepUntil(
        Func<bool> condition, double frameLength = 0, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Never happened: {what}");
            Step(1, frameLength);
        }
    }

    /// <summary>Runs frames until the task is over, and throws what it threw.</summary>
    public void Await(Task task, double frameLength = 0)
    {
        StepUntil(() => task.IsCompleted, frameLength);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double frameLength = 0)
    {
        Await((Task)task, frameLength);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Makes a copy of a template given as JSON text.</summary>
    public SceneObject Instantiate(string json, Transform? parent = null, IAssetResolver? assets = null) =>
        new Template("test.json", Encoding.UTF8.GetBytes(json), assets).Instantiate(parent);

    /// <summary>Runs one frame and draws it. The bitmap's rows run from the top, unlike screen coordinates.</summary>
    public SKBitmap Draw()
    {
        var picture = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(picture);
        Time.Advance(FrameLength);
        MainLoop.RunFrame(canvas);
        return picture;
    }

    /// <summary>Draws a frame into artifacts/screenshots, for a person to look at.</summary>
    public void SaveScreenshot(string name)
    {
        using var picture = Draw();
        Screenshots.Save(name, picture);
    }

    /// <summary>Adds a built-in resource to the application package, or replaces one without touching the repository's.</summary>
    public void AddResource(string path, byte[] content) =>
        AtomicFile.Write(Path.Combine(App.PackagePath, BuiltInResources.FolderName, path), content);

    private static void LinkResources(string package)
    {
        string source = Repository.PathOf("content/" + BuiltInResources.FolderName);
        string target = Directory.CreateDirectory(Path.Combine(package, BuiltInResources.FolderName)).FullName;
        foreach (string file in Directory.Exists(source) ? Directory.GetFiles(source, "*", SearchOption.AllDirectories) : [])
        {
            string link = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }
    }

    private HostSetup DefaultSetup()
    {
        string package = Directory.CreateDirectory(_folder.PathOf("app")).FullName;
        var settings = BuildSettings.Read(Repository.PathOf("content")) with
        {
            CipherKey = "0123456789abcdef0123456789abcdef",

            // Every error line is reported; nothing can listen here, so a developer's own server is left in peace.
            ReportAddress = "http://127.0.0.1:0/report.asp",
        };
        settings.Write(package);
        LinkResources(package);

        return new HostSetup
        {
            PackagePath = package,
            DataPath = Directory.CreateDirectory(_folder.PathOf("data")).FullName,
            AppIdentifier = settings.AppIdentifier,
            AppVersion = settings.AppVersion,
            Device = new DeviceProfile
            {
                Platform = DevicePlatform.Android,
                Model = "Test Phone",
                UniqueId = "test-device",
                ProcessorCount = 8,
            },
            ScreenSize = new Vector2Int(1136, 640),
            Time = Time,
            Console = Record,
            OpenPage = page => OpenedPages.Add(page.AbsoluteUri),
        };
    }

    private void Record(LogEntry entry)
    {
        _console.Enqueue(entry);
        if (entry.Kind == LogKind.Exception)
            _untakenExceptions.Enqueue($"{entry.Message}\n{entry.StackTrace}");
    }
}
