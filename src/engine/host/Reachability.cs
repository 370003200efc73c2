namespace SkarnVale.Engine;

/// <summary>How the device reaches the internet.</summary>
public enum Reachability
{
    NotReachable,
    CarrierData,
    LocalNetwork,
}
