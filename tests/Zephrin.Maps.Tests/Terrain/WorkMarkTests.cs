using Zephrin.Maps;

namespace Zephrin.Tests;

public sealed class WorkMarkTests
{
    // Milliseconds: the thread's running time, the wall's, the process's collection pauses and the thread's compiling.
    [Theory]
    [InlineData(2.0, 2.1, 0, 0, 2.0)] // plain work
    [InlineData(6.07, 6.5, 6.4, 0, 0.1)] // the thread ran a collection itself
    [InlineData(0.09, 13.0, 12.3, 0, 0.09)] // it stood still while a worker collected
    [InlineData(3.0, 9.0, 2.0, 0, 3.0)] // it was kept waiting longer than any collection took
    [InlineData(4.0, 4.0, 0, 3.0, 1.0)] // code compiled on its first call
    [InlineData(1.0, 1.0, 5.0, 0, 0)] // never below nothing
    public void ATilePieceIsChargedOnlyForWhatTheThreadRanOfItsOwnWork(
        double ran, double passed, double collecting, double compiling, double worked) =>
        Assert.Equal(worked, WorkMark.Worked(ran, passed, collecting, compiling), tolerance: 1e-9);
}
