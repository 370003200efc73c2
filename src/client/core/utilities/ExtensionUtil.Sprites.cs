using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell.UI;

namespace Tarquell;

// These return at once and set the sprite when it has loaded. An icon that is not found is replaced by the default icon.
public static partial class ExtensionUtil
{
    private const string DefaultIcon = "spriteFail";

    // Beyond this a float no longer changes when 1 is added, and all requests would share a key.
    private const float LastKey = 1 << 24;

    // The key of each image's latest request, while that request is outstanding.
    private static readonly Dictionary<Image, float> loadKeys = [];
    private static float _curKey;

    public static float NextKey => _curKey = _curKey % LastKey + 1;

    /// <summary>Shows the icon, unless a later request for the image comes first.</summary>
    public static void SetSprite(this Image img, string? spriteName) =>
        ShowLatest(img, IconName(spriteName), AtlasMgr.GetSpriteAsync).Forget();

    /// <summary>The same for an icon that is a file of its own.</summary>
    public static void SetSingleSprite(this Image img, string? spriteName) =>
        ShowLatest(img, WithoutExtension(spriteName), AtlasMgr.GetSingleSpriteAsync).Forget();

    /// <param name="isAuto">Whether the image takes the icon's proportions within its present size.</param>
    public static void SetSprite(this Image img, string? spriteName, bool isAuto)
    {
        if (isAuto)
            img.SetSprite(spriteName, img.Width(), img.Height(), raw: true);
        else
            img.SetSprite(spriteName);
    }

    /// <summary>Shows the icon at the given size, or at its own when neither side is above 0.</summary>
    /// <param name="raw">Keeps the icon's proportions: a wide one takes the width, any other the height.</param>
    public static void SetSprite(this Image img, string? spriteName, float width, float height, bool raw) =>
        ShowLatest(img, IconName(spriteName), AtlasMgr.GetSpriteAsync, sprite => Resize(img, sprite, width, height, raw))
            .Forget();

    /// <summary>Sets the sprite of one state. The name is taken as it is, and the request that loads last wins.</summary>
    public static void SetSprite(this EButton btn, string? spriteName, ButtonState state) =>
        ShowOnButton(btn, spriteName, state).Forget();

    /// <summary>The name without a trailing ".png".</summary>
    internal static string WithoutExtension(string? name) =>
        name?.EndsWith(".png", StringComparison.Ordinal) == true ? name[..^".png".Length] : name ?? "";

    private static string IconName(string? spriteName)
    {
        string name = WithoutExtension(spriteName);
        return name.EndsWith("_big", StringComparison.Ordinal) ? name.Replace("_big", "_BIG") : name;
    }

    private static async Task ShowLatest(Image img, string name, Func<string, Task<Sprite?>> load, Action<Sprite?>? then = null)
    {
        float key = loadKeys[img] = NextKey;
        try
        {
            var sprite = await load(name);
            if (sprite == null && IsLatest(img, key))
                sprite = await LoadDefaultIcon(name);

            // Asked again, since a newer request can also come while the default icon loads.
            if (!IsLatest(img, key) || img.IsDestroyed)
                return;

            if (sprite != null)
                img.Sprite = sprite;
            then?.Invoke(sprite);
        }
        finally
        {
            if (IsLatest(img, key))
                loadKeys.Remove(img);
        }
    }

    private static bool IsLatest(Image img, float key) => loadKeys.GetValueOrDefault(img) == key;

    private static void Resize(Image img, Sprite? sprite, float width, float height, bool raw)
    {
        if (width <= 0 && height <= 0)
            img.SetNativeSize();
        else if (!raw)
            img.SetSize(width, height);
        else if (sprite?.Rect is { Width: var w, Height: var h })
            img.LayoutRect.Size = w > h ? new Vector2(width, h * width / w) : new Vector2(w * height / h, height);
    }

    private static async Task ShowOnButton(EButton btn, string? name, ButtonState state)
    {
        var sprite = await AtlasMgr.GetSpriteAsync(name) ?? await LoadDefaultIcon(name);
        if (sprite == null || btn.IsDestroyed)
            return;

        switch (state)
        {
            case ButtonState.normal: btn.SetSprite(sprite); break;
            case ButtonState.pressed: btn.Sprites = btn.Sprites with { Pressed = sprite }; break;
            case ButtonState.disabled: btn.Sprites = btn.Sprites with { Disabled = sprite }; break;
            case ButtonState.highlighted: btn.Sprites = btn.Sprites with { Highlighted = sprite }; break;
            case ButtonState.select: btn.Sprites = btn.Sprites with { Selected = sprite }; break;
        }
    }

    private static Task<Sprite?> LoadDefaultIcon(string? missingName)
    {
        EDebug.LogError("SetSprite " + missingName + " not found, use default sprite instead.");
        return AtlasMgr.GetSpriteAsync(DefaultIcon);
    }
}
