using Xunit.Sdk;

namespace SkarnVale.Tests.Support;

/// <summary>A table of tests, each row in a <see cref="FreshSystem"/> of its own. Rows hold texts, numbers, enumerations and arrays.</summary>
[AttributeUsage(AttributeTargets.Method)]
[XunitTestCaseDiscoverer("SkarnVale.Tests.Support.FreshTestDiscoverer", "SkarnVale.Tests")]
public sealed class FreshTheoryAttribute : TheoryAttribute;
