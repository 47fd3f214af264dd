namespace Metas;

/// <summary>How far the player has come.</summary>
public static class Progression
{
    /// <summary>The level index of the progression save; every change is written at once.</summary>
    public static class Level
    {
        public static int Current => Record.World.Current;

        public static int AttemptCount => Record.World.AttemptCount;

        private static ProgressionSave Record => SaveMaster.GetSave<ProgressionSave>();

        /// <summary>Makes the level after the current one the next to load.</summary>
        public static void Increment()
        {
            Record.World.IncrementIndexToLoad();
            Record.Save();
        }

        /// <summary>Makes the level that is to be loaded the current one.</summary>
        public static void Sync()
        {
            Record.World.SyncCurrentAndLoaded();
            Record.Save();
        }
    }
}
