using Xunit.Sdk;

namespace SkarnVale.Tests.Support;

/// <summary>A test that runs in a <see cref="FreshSystem"/>. It returns void, and its class takes no arguments.</summary>
[AttributeUsage(AttributeTargets.Method)]
[XunitTestCaseDiscoverer("SkarnVale.Tests.Support.FreshTestDiscoverer", "SkarnVale.Tests")]
public sealed class FreshFactAttribute : FactAttribute;
