namespace Orvanta.Game;

/// <summary>The last beats of a level.</summary>
public static class Endings
{
    extension(LocationController controller)
    {
        /// <summary>The lock clicks, the door jolts if one is given, and the level is complete at once.</summary>
        public void Unlock(Node? door = null, float strength = 0.1f)
        {
            door?.Jolt(strength);
            AudioManager.Instance.PlaySound(Sound.Unlock);
            controller.CompleteLevel(true);
        }

        /// <summary>The door jolts, and the level is complete when it is still again.</summary>
        public void CompleteAfterShake(Node door, float strength = 0.1f) =>
            door.Jolt(strength).Then(() => controller.CompleteLevel(true));

        /// <summary>The lock jolts and drops away, and then the level is complete.</summary>
        public void CompleteAfterLockDrop(Node padlock) => padlock.DropLock(() => controller.CompleteLevel(true));
    }

    /// <summary>A lock jolts, then falls and fades.</summary>
    public static void DropLock(this Node padlock, Action then) =>
        padlock.Jolt().Then(() => padlock.DropAway(0.5f).Then(then));
}
