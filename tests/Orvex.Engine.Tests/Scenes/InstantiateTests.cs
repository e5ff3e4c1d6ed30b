/*
 * Exercises EngineObject.Instantiate on small object hierarchies held as templates. The nested
 * behaviours carry one field for each kind of value a clone must handle, and the tests compare the
 * clone's fields with those of the source. Life-cycle effects are read from the Journal of the
 * test world, which the QuietProbe components write to, so an empty journal shows that no callback
 * ran. A test builds its own host and world, so entries do not leak between tests.
 */
using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Scenes;

public class InstantiateTests
{
    private interface ITarget
    {
    }

    private sealed class Settings
    {
        public int Speed = 3;
    }

    private sealed class Weapon : Behaviour, ITarget
    {
        public int Ammo;
    }

    /// <summary>
    /// Holds the mix of fields the cloning test inspects: references to objects and components, an
    /// interface-typed reference, a plain class, collections, a struct and a private field. Outside
    /// is meant to point at something beyond the cloned hierarchy, which is the case where the
    /// reference must be kept as it is.
    /// </summary>
    private class Rig : Behaviour
    {
        public GameObject? Muzzle;
        public Transform? MuzzleTransform;
        public Weapon? Weapon;
        public ITarget? Target;
        public Weapon? Outside;
        public Settings? Settings;
        public Weapon[] Weapons = Array.Empty<Weapon>();
        public List<GameObject> Parts = new();
        public int[] Numbers = Array.Empty<int>();
        public Vector3 Offset;
        /// <summary>
        /// The initializer gives a new instance "default", so a clone that reads "kept" must have
        /// had the field copied from its source.
        /// </summary>
        private readonly string secret = "default";

        public string Secret => secret;

        /// <summary>
        /// Reflection is needed because the field is readonly. The lookup uses typeof(Rig) and not
        /// GetType(), since GetField on a derived type does not return private fields declared in
        /// its base.
        /// </summary>
        public Rig WithSecretOf(string value)
        {
            typeof(Rig).GetField(nameof(secret), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(this, value);
            return this;
        }
    }

    /// <summary>
    /// Gives the test an inherited private field: secret is declared in Rig, so copying just the
    /// fields that DerivedRig declares would lose it.
    /// </summary>
    private sealed class DerivedRig : Rig
    {
        public int Extra;
    }

    /// <summary>
    /// References to objects inside the template must lead to their counterparts in the clone,
    /// while outside objects and the plain Settings instance stay shared. Arrays and lists are new
    /// collections whose elements follow the same rule.
    /// </summary>
    [Fact]
    public void CloneRemapsReferencesInsideTheHierarchyAndSharesTheRest()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var outside = world.CreateGameObject("Outside").AddComponent<Weapon>();
        var template = world.CreateTemplate("Gun");
        var muzzle = world.CreateGameObject("Muzzle", template.Transform);
        var weapon = muzzle.AddComponent<Weapon>();
        weapon.Ammo = 12;
        var settings = new Settings();
        var rig = template.AddComponent<DerivedRig>();
        rig.Muzzle = muzzle;
        rig.MuzzleTransform = muzzle.Transform;
        rig.Weapon = weapon;
        rig.Target = weapon;
        rig.Outside = outside;
        rig.Settings = settings;
        // Mixes an inner and an outer reference in one array, so remapping is checked per element:
        // the clone should hold its own weapon first and the same outside weapon second.
        rig.Weapons = new[] { weapon, outside };
        rig.Parts = new List<GameObject> { template, muzzle };
        rig.Numbers = new[] { 1, 2 };
        rig.Offset = new Vector3(1, 2, 3);
        rig.Extra = 7;
        rig.WithSecretOf("kept");

        // Passing a component clones the whole object it sits on, children included, and returns
        // the matching component of the copy. That is why the Muzzle child can be found from the
        // result.
        var clone = EngineObject.Instantiate(rig);

        var cloneMuzzle = clone.Transform.Find("Muzzle")!.GameObject;
        var cloneWeapon = cloneMuzzle.GetComponent<Weapon>()!;
        Assert.NotSame(rig, clone);
        Assert.Same(cloneMuzzle, clone.Muzzle);
        Assert.Same(cloneMuzzle.Transform, clone.MuzzleTransform);
        Assert.Same(cloneWeapon, clone.Weapon);
        Assert.Same(cloneWeapon, clone.Target);
        Assert.Equal(12, cloneWeapon.Ammo);
        Assert.Same(outside, clone.Outside);
        Assert.Same(settings, clone.Settings);
        Assert.NotSame(rig.Weapons, clone.Weapons);
        Assert.Equal(new[] { cloneWeapon, outside }, clone.Weapons);
        Assert.NotSame(rig.Parts, clone.Parts);
        Assert.Equal(new[] { clone.GameObject, cloneMuzzle }, clone.Parts);
        Assert.NotSame(rig.Numbers, clone.Numbers);
        Assert.Equal(new[] { 1, 2 }, clone.Numbers);
        Assert.Equal(new Vector3(1, 2, 3), clone.Offset);
        Assert.Equal(7, ((DerivedRig)clone).Extra);
        Assert.Equal("kept", clone.Secret);

        // The template keeps its own references.
        Assert.Same(muzzle, rig.Muzzle);
        // Guards against remapping in place: if the list had been shared, the source would now
        // hold the clone's objects.
        Assert.Equal(new GameObject[] { template, muzzle }, rig.Parts);
    }

    [Fact]
    public void TemplatesGetNoLifeCycleAndTheirClonesDo()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var template = world.CreateTemplate("Enemy");
        template.AddComponent<QuietProbe>();
        var sleeper = world.CreateGameObject("Sleeper", template.Transform);
        sleeper.SetActive(false);
        sleeper.AddComponent<QuietProbe>();
        // Two frames give Awake, OnEnable or Start a chance to run on the template; the journal
        // must still be empty.
        host.RunFrames(2);
        Assert.Empty(Journal.Of(world).Entries);
        Assert.True(template.IsTemplate && sleeper.IsTemplate);
        Assert.Null(template.Scene);

        var clone = EngineObject.Instantiate(template);
        // Awake and OnEnable have run by the time Instantiate returns, while Start waits for the
        // next step. The Sleeper copy adds no entries because its inactive state is cloned too.
        Assert.Equal(new[] { "Enemy.Awake", "Enemy.OnEnable" }, Journal.Of(world).Entries);
        host.Step();

        Assert.Equal(new[] { "Enemy.Awake", "Enemy.OnEnable", "Enemy.Start" }, Journal.Of(world).Entries);
        Assert.False(clone.IsTemplate);
        Assert.Same(world.Scenes.ActiveScene, clone.Scene);
        Assert.False(clone.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void CloneIsPlacedUnderTheParentAtTheGivenPositionAndRotation()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var template = world.CreateTemplate("Crate");
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        template.Layer = 5;
        template.Tag = "Prop";
        var parent = world.CreateGameObject("Shelf");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var clone = EngineObject.Instantiate(template, new Vector3(1, 2, 3), rotation, parent.Transform);

        Assert.Same(parent.Transform, clone.Transform.Parent);
        AssertClose(new Vector3(1, 2, 3), clone.Transform.Position);
        // The position passed in is in world space. With the parent at x = 10, the local x becomes
        // 1 - 10 = -9.
        AssertClose(new Vector3(-9, 2, 3), clone.Transform.LocalPosition);
        // The dot product of two unit quaternions is near 1 when they describe the same rotation
        // with the same sign, which allows for rounding.
        Assert.True(Quaternion.Dot(rotation, clone.Transform.Rotation) > 0.9999f);
        Assert.Equal(new Vector3(2, 2, 2), clone.Transform.LocalScale);
        Assert.Equal(5, clone.Layer);
        Assert.Equal("Prop", clone.Tag);
    }

    [Fact]
    public void DisabledBehaviourStaysDisabledInTheClone()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var template = world.CreateTemplate("T");
        // Being disabled holds back OnEnable but not Awake, hence the single "T.Awake" entry
        // below.
        template.AddComponent<QuietProbe>().Enabled = false;

        var clone = EngineObject.Instantiate(template);

        Assert.False(clone.GetComponent<QuietProbe>()!.Enabled);
        Assert.Equal(new[] { "T.Awake" }, Journal.Of(world).Entries);
    }

    /// <summary>
    /// The parent decides the outcome: a clone placed under a template becomes one itself, so its
    /// probe gets no callbacks.
    /// </summary>
    [Fact]
    public void CloneUnderATemplateIsATemplate()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var part = world.CreateTemplate("Part");
        part.AddComponent<QuietProbe>();
        var assembly = world.CreateTemplate("Assembly");

        var clone = EngineObject.Instantiate(part, assembly.Transform);

        Assert.True(clone.IsTemplate);
        Assert.Empty(Journal.Of(world).Entries);
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.0001, because transforms through a parent can
    /// leave small rounding errors.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
