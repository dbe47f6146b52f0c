using System.Globalization;
using System.Security.Cryptography;

namespace Zephrin;

public static partial class MyUtils
{
    /// <summary>
    /// The experience points. A reward is stored locally at once, so that a stalled server or quitting cannot lose it;
    /// it then waits its turn to be counted on top of the cloud's total.
    /// </summary>
    public static class PlayerXP
    {
        public enum CloudXPFetchType { Cached, ForceRefresh }

        public enum XPChangeType { NoSync, SyncToCloud }

        public const string LabelName = "XP";

        const float NotificationSeconds = 4;

        static Task lastTurn = Task.CompletedTask;

        /// <summary>The part of the local total that still waits for its turn.</summary>
        static int waitingXP;

        internal static int SettledXP => GetLocalXP() - waitingXP;

        static string LocalKey => Encrypt("PlayerXP");

        public static int GetLocalXP()
        {
            var key = LocalKey;
            try
            {
                return Preferences.Has(key)
                    && int.TryParse(Decrypt(Preferences.GetString(key)), CultureInfo.InvariantCulture, out var xp) ? xp : 0;
            }
            catch (Exception exception) when (exception is FormatException or CryptographicException)
            {
                StoredValues.SetAside(key, exception);
                return 0;
            }
        }

        public static async Task<int> GetPlayerXP(CloudXPFetchType fetch)
        {
            if (!MyLoginManager.HasProvider)
                return GetLocalXP();
            if (fetch == CloudXPFetchType.Cached)
                return MyLoginManager.XP;
            return Math.Max(await CloudSaveManager.LoadPlayerXPAsync(), GetLocalXP());
        }

        public static async Task FetchXPAndUpdateUI() => UpdateXP_UI(await GetPlayerXP(CloudXPFetchType.ForceRefresh));

        public static void UpdateXP_UI(int xp)
        {
            if (GameState.state == GameState.State.InMainMenu)
                Stage.Find(LabelName)?.Get<Label>()?.Text = $"{xp} XP";
        }

        public static Task AddPlayerXPAndUpdateUI(int amountToAdd) => AddPlayerXPAndUpdateUIAsync(amountToAdd);

        /// <summary>True when the new total is stored everywhere it has to go.</summary>
        public static Task<bool> AddPlayerXPAndUpdateUIAsync(int amountToAdd)
        {
            if (MyLoginManager.HasProvider && amountToAdd < 0)
                return InTurn(() => Deduct(amountToAdd));
            Credit(amountToAdd);
            return InTurn(() => Settle(amountToAdd));
        }

        /// <summary>Rewards that still wait for their turn stay on top of the amount.</summary>
        public static void SetPlayerXPAndUpdateUI(int amount)
        {
            Store(amount + waitingXP);
            if (MyLoginManager.HasProvider)
                SaveToCloud(amount).Forget();
        }

        /// <summary>Runs one exchange with the cloud at a time, in the order asked.</summary>
        internal static async Task<T> InTurn<T>(Func<Task<T>> exchange)
        {
            var (earlier, turn) = (lastTurn, new TaskCompletionSource());
            lastTurn = turn.Task;
            try
            {
                await earlier;
                return await exchange();
            }
            finally
            {
                turn.SetResult();
            }
        }

        static void Credit(int amount)
        {
            Store(amount + (MyLoginManager.HasProvider ? Math.Max(GetLocalXP(), MyLoginManager.XP) : GetLocalXP()));
            waitingXP += amount;
            UI.CreateNotificationLabel(amount > 0 ? $"+{amount} XP" : $"{amount} XP", NotificationSeconds);
        }

        static async Task<bool> Settle(int amount)
        {
            var hasProvider = MyLoginManager.HasProvider;
            var mayWrite = hasProvider && await CatchUpWithCloud();
            waitingXP -= amount;
            return mayWrite ? await SaveToCloud(SettledXP) : !hasProvider;
        }

        // Never against a total that could not be read: the larger one in the cloud would undo it.
        static async Task<bool> Deduct(int amount)
        {
            if (!await CatchUpWithCloud())
                return false;
            Credit(amount);
            waitingXP -= amount;
            return await SaveToCloud(SettledXP);
        }

        static async Task<bool> CatchUpWithCloud()
        {
            var cloud = await CloudSaveManager.LoadPlayerXPResultAsync();
            if (!cloud.IsSuccess)
                Log($"Skipped cloud XP save because latest cloud XP could not be loaded. {cloud.ErrorMessage}", DebugLevel.Error);
            else if (cloud.HasValue)
                Store(Math.Max(SettledXP, cloud.Value) + waitingXP);
            return cloud.IsSuccess;
        }

        static void Store(int total)
        {
            Preferences.SetString(LocalKey, Encrypt(total.ToString(CultureInfo.InvariantCulture)));
            if (MyLoginManager.HasProvider)
                MyLoginManager.XP = total;
            UpdateXP_UI(total);
        }

        static async Task<bool> SaveToCloud(int total)
        {
            var saved = await LoginController.instance!.SaveDataAsync(total, CloudSaveManager.XPKey);
            if (!saved)
                Log("Failed to save XP to cloud.", DebugLevel.Error);
            return saved;
        }
    }
}
