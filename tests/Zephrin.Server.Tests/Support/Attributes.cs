namespace Zephrin.Server.Tests;

public sealed class BenchmarkAttribute : FactAttribute
{
    public BenchmarkAttribute()
    {
        if (Environment.GetEnvironmentVariable("ZEPHRIN_BENCHMARKS") != "1")
            Skip = "Set ZEPHRIN_BENCHMARKS=1 to run the benchmarks.";
    }
}

/// <summary>Runs a theory on SQLite, and on PostgreSQL where the machine has it.</summary>
public sealed class EachDatabaseAttribute : Xunit.Sdk.DataAttribute
{
    public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) =>
        Site.Stores.Select(store => new object[] { store });
}
