using Xunit.Sdk;

namespace DinoPairs.Server.Tests.Support;

/// <summary>A fact of a test class run on each database; skipped where the class needs a PostgreSQL that is not configured.</summary>
[XunitTestCaseDiscoverer("DinoPairs.Server.Tests.Support.BackendDiscoverers+Fact", "DinoPairs.Server.Tests")]
public sealed class BackendFactAttribute : FactAttribute;

/// <summary>The theory form of <see cref="BackendFactAttribute"/>.</summary>
[XunitTestCaseDiscoverer("DinoPairs.Server.Tests.Support.BackendDiscoverers+Theory", "DinoPairs.Server.Tests")]
public sealed class BackendTheoryAttribute : TheoryAttribute;
