/*
 * Tests three separate helpers: FlagSwitcher, which sets an object active or inactive by the flags
 * that are on, BundleItem, which grants nested items without running forever on loops, and
 * SecureInt, which keeps its number masked in memory. The SecureInt test reads private fields by
 * reflection, because the masking cannot be seen through Value.
 */
using System.Reflection;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;

namespace Orvex.Game.Tests.Common;

public class FlagsItemsAndSecureIntTests
{
    [Theory]
    [InlineData(FlagSwitcher.Behavior.ActiveIfFlags, true, true)]
    [InlineData(FlagSwitcher.Behavior.ActiveIfFlags, false, false)]
    [InlineData(FlagSwitcher.Behavior.InactiveIfFlags, true, false)]
    [InlineData(FlagSwitcher.Behavior.InactiveIfFlags, false, true)]
    public void AFlagSwitcherShowsItsObjectByWhetherOneOfItsFlagsIsOn(FlagSwitcher.Behavior behavior, bool flagOn, bool active)
    {
        var world = new World(new WorldOptions { LogSinks = new ILogSink[] { new MemoryLogSink() } });
        var (mine, other) = (new ScriptableFlag(), new ScriptableFlag());
        // An unrelated flag is always on, so the result depends on the switcher's own flag and not
        // on whether the list is empty.
        var on = new ActiveFlags { list = { other } };
        if (flagOn)
        {
            on.list.Add(mine);
        }

        var container = new DiContainer(world);
        container.BindInstance(on);
        var switcher = world.CreateGameObject("Door").AddComponent<FlagSwitcher>();
        switcher.behavior = behavior;
        switcher.flags.Add(mine);
        // Behaviour and flags are set before injection, and the object is checked right after it
        // without a world step.
        container.Inject(switcher);

        Assert.Equal(active, switcher.GameObject.ActiveSelf);
    }

    private sealed class Counted : Item
    {
        public int granted;

        public override void Grant() => granted++;
    }

    [Fact]
    public void ABundleGrantsEachItemAndEveryBundleOfALoopOnce()
    {
        var (coin, gem) = (new Counted(), new Counted());
        var inner = new BundleItem();
        var outer = new BundleItem { items = { coin, inner } };
        // Builds each kind of loop: inner holds outer and itself, and outer also holds itself. The
        // null entry must be passed over.
        inner.items.AddRange(new Item[] { gem, outer, inner, null! });
        outer.items.Add(outer);

        outer.Grant();
        // Outer grants coin, then inner grants gem; each way back to a bundle already being
        // granted stops there, so both counts are 1.
        Assert.Equal((1, 1), (coin.granted, gem.granted));

        // The same bundle twice in a list is no loop: it is granted twice.
        var gems = new BundleItem { items = { gem } };
        new BundleItem { items = { gems, gems, coin } }.Grant();
        // The counts go on from 1 and 1: gems is granted twice, so gem reaches 3, and coin reaches
        // 2.
        Assert.Equal((2, 3), (coin.granted, gem.granted));
    }

    [Fact]
    public void ASecureIntReadsBackItsValueWhileStoringItMasked()
    {
        var secure = new SecureInt(new RandomSource(2), 42);
        int key = Field(secure, "_key");
        Assert.NotEqual(0, key);
        Assert.NotEqual(42, Field(secure, "_secureValue"));
        Assert.Equal(42, secure.Value);
        Assert.Equal(42, (int)secure);
        Assert.Equal("42", secure.ToString());

        secure.Value = -7;
        Assert.Equal(-7, (int)secure);
        // Assigning a new value keeps the key and changes only the masked number.
        Assert.Equal(key, Field(secure, "_key"));
        Assert.Equal(0, new SecureInt().Value);
    }

    /// <summary>
    /// Looks the private field up by name, so renaming _key or _secureValue in SecureInt makes this
    /// throw at run time, not fail to compile.
    /// </summary>
    private static int Field(SecureInt secure, string name) =>
        (int)typeof(SecureInt).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(secure)!;
}
