/*
 * Two crystals are tapped to pieces: the small one gives up the hidden coin, the large one the
 * key, which is then dragged to the lock.
 */
namespace Orvanta.Game.Locations;

/// <summary>The mouth of the mine, padlocked. Crystals have grown around the key and the coin.</summary>
public sealed class Location010 : Location
{
    public override IEnumerable<Step> Walkthrough() =>
    [
        .. Shatter("small"),
        TakeCoin(),
        .. Shatter("large"),
        Drag("key", to: "lock"),
    ];

    protected override void Wire()
    {
        Add("small", new Level010Coin
        {
            crystal = SpriteOf("smallBack"),
            crack = SpriteOf("smallCrack"),
            coin = HiddenCoin(),
        });
        Add("large", new Level010Crystal
        {
            star = Star("large"),
            crystal = SpriteOf("largeBack"),
            crack = SpriteOf("largeCrack"),
            key = Key(new Level010Key { @lock = Find("lock") }, target: "lock"),
        });
    }

    /// <summary>
    /// The number of taps comes from the breakable's own constant, so the walkthrough follows if
    /// that count changes.
    /// </summary>
    private static IEnumerable<Step> Shatter(string crystal) =>
        Enumerable.Repeat(Tap(crystal) with { Beat = 0.25f }, Level010Breakable.Taps);
}
