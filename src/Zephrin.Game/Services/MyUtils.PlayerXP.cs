// TODO: stand-in
namespace Zephrin;

public static partial class MyUtils
{
    public static class PlayerXP
    {
        /// <summary>
        /// Changes no points and returns a finished task, so awaiting continues at once.
        /// </summary>
        public static Task AddPlayerXPAndUpdateUI(int xp) => Task.CompletedTask;

        public static void FetchXPAndUpdateUI() { }
    }
}
