namespace SkarnVale.Engine.Native;

/// <summary>The advertisement, if any, that the attribution service credits with this installation.</summary>
public sealed record InstallSource(string TrackerToken, string TrackerName)
{
    public string Campaign { get; init; } = "";

    public string Network { get; init; } = "";

    public string Creative { get; init; } = "";

    public string AdGroup { get; init; } = "";

    public string ClickLabel { get; init; } = "";

    public string CostType { get; init; } = "";

    public double CostAmount { get; init; }

    public string CostCurrency { get; init; } = "";
}
