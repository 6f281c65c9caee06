/*
 * Takes over xUnit's discovery for BackendFact and BackendTheory, so that a test whose class needs
 * an unconfigured PostgreSQL or Redis is reported as skipped with the reason. Both discoverers ask
 * SkipReason, which reads the attributes of the concrete test class and the environment settings;
 * when it returns null, the base discoverer builds the usual test cases.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace DinoPairs.Server.Tests.Support;

/// <summary>
/// Shared tests live in abstract classes with one concrete class per database; the concrete class is
/// only known at discovery, so the skip is decided here rather than in the attribute.
/// </summary>
public static class BackendDiscoverers
{
    /// <summary>
    /// PostgreSQL is checked first, so its reason is the one shown when both are missing.
    /// </summary>
    static string? SkipReason(ITestMethod method)
    {
        bool needsRedis = method.TestClass.Class.GetCustomAttributes(typeof(NeedsRedisAttribute)).Any();
        bool needsPostgres = method.TestClass.Class.GetCustomAttributes(typeof(NeedsPostgresAttribute)).Any();
        if (needsPostgres && PostgresSetting.ConnectionString is null) return PostgresSetting.SkipReason;
        if (needsRedis && RedisSetting.Configuration is null) return RedisSetting.SkipReason;
        return null;
    }

    static IXunitTestCase Skipped(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method, string reason) =>
        new XunitSkippedDataRowTestCase(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, reason);

    /// <summary>
    /// BackendFactAttribute names this class and its assembly in strings, so a rename must be
    /// repeated there.
    /// </summary>
    public sealed class Fact(IMessageSink sink) : FactDiscoverer(sink)
    {
        public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
            SkipReason(method) is { } reason ? [Skipped(DiagnosticMessageSink, options, method, reason)] : base.Discover(options, method, attribute);
    }

    public sealed class Theory(IMessageSink sink) : TheoryDiscoverer(sink)
    {
        /// <summary>
        /// A skipped theory yields one case for the whole method, without a case per data row.
        /// </summary>
        public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
            SkipReason(method) is { } reason ? [Skipped(DiagnosticMessageSink, options, method, reason)] : base.Discover(options, method, attribute);
    }
}
