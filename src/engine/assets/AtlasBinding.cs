using SkiaSharp;

namespace SkarnVale.Engine;

/// <summary>
/// Late atlas binding. A sprite that a file names in an atlas that is not loaded starts out invisible; the handler is asked for
/// the atlas, and the sprite appears when it answers. Main thread only.
/// </summary>
public static class AtlasBinding
{
    private static readonly Dictionary<string, Binding> s_byAtlas = [];
    private static readonly Lazy<Texture> s_clear =
        new(() => new Texture(SKImage.FromPixelCopy(new SKImageInfo(1, 1), new byte[4])));

    /// <summary>
    /// Takes an atlas's name and a callback for the loaded atlas, which the handler must keep loaded. Setting it brings the
    /// requests that had nobody to go to.
    /// </summary>
    public static Action<string, Action<SpriteAtlas>>? Handler
    {
        get;
        set
        {
            field = value;
            foreach (var binding in s_byAtlas.Values.ToArray())
                binding.RequestSoon();
        }
    }

    internal static Sprite SpriteOf(SpriteName sprite)
    {
        if (!s_byAtlas.TryGetValue(sprite.Sheet, out var binding))
            s_byAtlas[sprite.Sheet] = binding = new Binding(sprite.Sheet);
        return binding.SpriteOf(sprite.Name);
    }

    private sealed class Binding(string atlasName)
    {
        private readonly Dictionary<string, Sprite> _waiting = [];
        private SpriteAtlas? _atlas;
        private bool _requestIsDue;

        public Sprite SpriteOf(string name)
        {
            if (_atlas.IsAlive() && _atlas.GetSprite(name) is { } bound)
                return bound;
            if (!_waiting.TryGetValue(name, out var sprite))
                _waiting[name] = sprite = new Sprite(s_clear.Value) { Name = name };

            RequestSoon();
            return sprite;
        }

        // Put off, so that a screen full of the atlas's sprites makes one request, and none from inside a half-built template.
        public void RequestSoon()
        {
            if (!_requestIsDue)
                MainThread.Post(Request, LoopPhase.LateUpdate);
            _requestIsDue = true;
        }

        private void Request()
        {
            _requestIsDue = false;
            if (_waiting.Count == 0)
                return;

            if (_atlas.IsAlive())
                Bind(_atlas);
            else
                Handler?.Invoke(atlasName, Bind);
        }

        private void Bind(SpriteAtlas atlas)
        {
            _atlas = atlas;
            foreach (var (name, sprite) in _waiting)
            {
                if (atlas.GetSprite(name) is { } real)
                    sprite.BindTo(real);
                else
                    EngineLog.Warning($"The atlas \"{atlasName}\" has no sprite \"{name}\".");
            }

            _waiting.Clear();
        }
    }
}
