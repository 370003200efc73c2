using SkarnVale.Engine;

namespace Tarquell.Core.Input;

/// <summary>One way of steering the game, which <see cref="InputSchemeSwitcher"/> turns on and off. Main thread only.</summary>
public abstract class InputScheme : Behaviour
{
    /// <summary>Asked in every frame while the scheme is off.</summary>
    public abstract bool shouldActivate { get; }

    public abstract bool isDefault { get; }

    public virtual void Activate(InputScheme? previousScheme) => Enabled = true;

    public virtual void Deactivate(InputScheme? nextScheme) => Enabled = false;
}
