namespace Tarquell;

/// <summary>The account logic that the hot-fix module provides to <see cref="TarquellSDKApi"/>. Main thread only.</summary>
public interface IHFTarquellSDKApi
{
    void Init(string appUser, string appKey, string secretKey, Action<string>? callback);

    void Login(string extra_info, Action<string>? callback);

    void Logout(Action<int, string>? callback);
}
