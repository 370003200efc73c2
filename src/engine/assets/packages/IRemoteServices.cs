namespace SkarnVale.Engine.Assets;

/// <summary>Turns the name of a package's file into its two web addresses. Called on the main thread.</summary>
public interface IRemoteServices
{
    string GetRemoteMainURL(string fileName);

    string GetRemoteFallbackURL(string fileName);
}
