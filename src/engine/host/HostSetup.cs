using SkarnVale.Engine.Native;

namespace SkarnVale.Engine;

/// <summary>What a host (the window, a headless run, a test) gives the engine to stand on.</summary>
public sealed record HostSetup
{
    /// <summary>The application package, which is only read.</summary>
    public required string PackagePath { get; init; }

    /// <summary>The folder that survives restarts and updates.</summary>
    public required string DataPath { get; init; }

    public required string AppIdentifier { get; init; }

    public required string AppVersion { get; init; }

    public required DeviceProfile Device { get; init; }

    public required Vector2Int ScreenSize { get; init; }

    /// <summary>The source of both the monotonic clock and the calendar.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The native code and the SDKs behind the bridge.</summary>
    public NativeServices Native { get; init; } = new();

    /// <summary>Receives everything the engine logs, on the thread that logs it.</summary>
    public required Action<LogEntry> Console { get; init; }

    /// <summary>Shows a web page in the browser.</summary>
    public required Action<Uri> OpenPage { get; init; }
}
