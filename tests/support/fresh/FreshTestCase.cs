/*
 * Makes the xunit runner hand a test to FreshSystem instead of calling it itself. RunAsync starts
 * a Runner, the Runner makes an Invoker for the test, and the Invoker replaces the step that would
 * construct the test class and call its method. Skipping and result messages stay with the base
 * classes.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace SkarnVale.Tests.Support;

/// <summary>A test case whose method is run by <see cref="FreshSystem"/>.</summary>
public sealed class FreshTestCase : XunitTestCase
{
    [Obsolete("For the test runner's deserialiser.")]
    public FreshTestCase()
    {
    }

    /// <summary>
    /// The row is null for a fact, which has no arguments.
    /// </summary>
    public FreshTestCase(IMessageSink diagnostics, TestMethodDisplay display, ITestMethod test, object?[]? row)
        : base(diagnostics, display, TestMethodDisplayOptions.None, test, row)
    {
    }

    /// <summary>
    /// The constructor arguments go unused, since FreshSystem creates the test class with its
    /// parameterless constructor.
    /// </summary>
    public override Task<RunSummary> RunAsync(
        IMessageSink diagnostics, IMessageBus bus, object[] constructorArguments, ExceptionAggregator errors,
        CancellationTokenSource stop) =>
        new Runner(this, bus, errors, stop).RunAsync();

    private sealed class Runner(FreshTestCase test, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource stop)
        : XunitTestCaseRunner(test, test.DisplayName, test.SkipReason, [], test.TestMethodArguments, bus, errors, stop)
    {
        protected override XunitTestRunner CreateTestRunner(
            ITest test, IMessageBus bus, Type testClass, object[] constructorArguments, MethodInfo method, object[] arguments,
            string skipReason, IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors,
            CancellationTokenSource stop) =>
            new Invoker(test, bus, testClass, method, arguments, skipReason, new ExceptionAggregator(errors), stop);
    }

    private sealed class Invoker(
        ITest test, IMessageBus bus, Type testClass, MethodInfo method, object[] arguments, string skipReason,
        ExceptionAggregator errors, CancellationTokenSource stop)
        : XunitTestRunner(test, bus, testClass, [], method, arguments, skipReason, [], errors, stop)
    {
        protected override async Task<Tuple<decimal, string>> InvokeTestAsync(ExceptionAggregator errors)
        {
            string output = "";
            var timer = new ExecutionTimer();
            // A failure is collected in errors rather than thrown, so the time and output are
            // still returned. The new thread reports its text before its task completes, so output
            // is final after this await.
            await errors.RunAsync(() => timer.AggregateAsync(
                () => FreshSystem.RunTest(TestClass, TestMethod, TestMethodArguments ?? [], text => output += text)));
            return Tuple.Create(timer.Total, output);
        }
    }
}
