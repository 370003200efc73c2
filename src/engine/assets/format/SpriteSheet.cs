using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace SkarnVale.Engine.Assets;

/// <summary>
/// Says how a picture is cut into sprites. In a package it travels with the picture in one sheet file; beside a loose picture
/// it is a sidecar file. Usable on any thread, without a running engine.
/// </summary>
public sealed record SpriteSheet
{
    /// <summary>Takes the place of the picture's extension in the sidecar's name.</summary>
    public const string SidecarExtension = ".sprite.json";

    private const int HeaderLength = 8;

    /// <summary>Whether it loads as a <see cref="SpriteAtlas"/>. The sprites of any sheet also load as its sub-assets.</summary>
    public bool IsAtlas { get; init; }

    /// <summary>The nine-slice border of the whole picture taken as one sprite.</summary>
    public Insets Border { get; init; }

    [AllowNull]
    public IReadOnlyList<SpriteFrame> Sprites { get => field ?? []; init; }

    private static ReadOnlySpan<byte> Magic => "SVSH"u8;

    /// <summary>The description beside a loose picture, or null when it has none.</summary>
    /// <exception cref="InvalidDataException">The sidecar is malformed; the message names it.</exception>
    public static SpriteSheet? ReadSidecar(string picturePath)
    {
        string path = Path.ChangeExtension(picturePath, SidecarExtension);
        return File.Exists(path) ? Parse(path, File.ReadAllBytes(path)) : null;
    }

    /// <summary>Makes the sheet file of this description and an encoded picture.</summary>
    public byte[] ToFile(ReadOnlySpan<byte> picture)
    {
        byte[] description = JsonSerializer.SerializeToUtf8Bytes(this, FormatJson.Default.SpriteSheet);
        Span<byte> length = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(length, description.Length);
        return [.. Magic, .. length, .. description, .. picture];
    }

    /// <summary>Takes a sheet file apart. Any other file is all picture, with an empty description.</summary>
    internal static (SpriteSheet Sheet, ReadOnlyMemory<byte> Picture) Split(string name, ReadOnlyMemory<byte> file)
    {
        if (file.Length < HeaderLength || !file.Span.StartsWith(Magic))
            return (new SpriteSheet(), file);

        int length = BinaryPrimitives.ReadInt32LittleEndian(file.Span[Magic.Length..]);
        if (length < 0 || length > file.Length - HeaderLength)
            throw new InvalidDataException($"{name}: the sheet's description runs past the end of the file.");

        return (Parse(name, file.Slice(HeaderLength, length)), file[(HeaderLength + length)..]);
    }

    private static SpriteSheet Parse(string name, ReadOnlyMemory<byte> json)
    {
        var sheet = FormatJson.Read(name, json, FormatJson.Default.SpriteSheet);
        HashSet<string> names = [];
        foreach (var frame in sheet.Sprites)
        {
            if (frame is not { X: >= 0, Y: >= 0, Width: > 0, Height: > 0 })
                throw new InvalidDataException($"{name}: the sprite \"{frame?.Name}\" has no proper rectangle.");
            if (!names.Add(frame.Name))
                throw new InvalidDataException($"{name}: there are two sprites named \"{frame.Name}\".");
        }

        return sheet;
    }
}
