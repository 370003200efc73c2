namespace SkarnVale.Engine;

/// <summary>How a file names one sprite of a sheet or an atlas: "sheet#name".</summary>
internal readonly record struct SpriteName(string Sheet, string Name)
{
    public static bool TryParse(Type requested, string location, out SpriteName sprite)
    {
        int mark = requested == typeof(Sprite) ? location.IndexOf('#') : -1;
        sprite = mark > 0 ? new SpriteName(location[..mark], location[(mark + 1)..]) : default;
        return mark > 0;
    }
}
