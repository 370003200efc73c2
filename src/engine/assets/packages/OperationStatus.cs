namespace SkarnVale.Engine.Assets;

/// <summary>How far an operation of the package manager has come.</summary>
public enum OperationStatus
{
    None,
    Processing,
    Succeeded,
    Failed,
}
