using Xunit.Sdk;

namespace SkarnVale.Tests.Support;

/// <summary>A table with a <see cref="FreshSystem"/> for each row. Rows hold texts, numbers, enumerations and arrays.</summary>
[AttributeUsage(AttributeTargets.Method)]
[XunitTestCaseDiscoverer("SkarnVale.Tests.Support.FreshTestDiscoverer", "SkarnVale.Tests")]
public sealed class FreshTheoryAttribute : TheoryAttribute;
