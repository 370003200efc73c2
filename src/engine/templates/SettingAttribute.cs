namespace SkarnVale.Engine;

/// <summary>Lets templates and data files set a field or property that is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;
