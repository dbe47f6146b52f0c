/*
 * Asserts that a call fails with a ServiceException carrying the expected error.
 */
namespace Zephrin.Server.Tests;

static class Refusal
{
    public static async Task Expect(ServiceError error, Task call) =>
        Assert.Equal(error, (await Assert.ThrowsAsync<ServiceException>(() => call)).Error);
}
