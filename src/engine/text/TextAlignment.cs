namespace SkarnVale.Engine.UI;

/// <summary>Where a text sits in its box: one horizontal and one vertical member. The game logic passes the numbers.</summary>
[Flags]
public enum TextAlignment
{
    Left = 1,
    Center = 2,
    Right = 4,

    /// <summary>Wrapped lines fill the width; a paragraph's last line starts where its reading does.</summary>
    Justified = 8,

    Top = 256,
    Middle = 512,
    Bottom = 1024,

    /// <summary>Centres the glyphs' ink rather than their lines.</summary>
    Midline = 4096,
}
