namespace Tarquell.Core;

/// <summary>An entry of an update registry, called once per pass on the main thread.</summary>
public interface IZUpdate
{
    void ZUpdate();
}
