using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell;

/// <summary>Refers to the types that the game logic reaches only by reflection, so that a trimmed build keeps them.</summary>
public sealed class HotfixTypeLink : Behaviour
{
    protected override void OnCreate() => GC.KeepAlive(new List<Type> { typeof(RichText), typeof(SkarnValeMain) });
}
