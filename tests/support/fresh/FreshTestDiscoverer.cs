using Xunit.Abstractions;
using Xunit.Sdk;

namespace SkarnVale.Tests.Support;

/// <summary>Makes one <see cref="FreshTestCase"/> of a fresh fact, and one of each row of a fresh theory.</summary>
public sealed class FreshTestDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options, ITestMethod test, IAttributeInfo attribute)
    {
        var method = test.Method.ToRuntimeMethod();
        var rows = method.GetCustomAttributes(false).OfType<DataAttribute>().SelectMany(source => source.GetData(method));
        return rows.DefaultIfEmpty().Select(row => new FreshTestCase(diagnostics, options.MethodDisplayOrDefault(), test, row));
    }
}
