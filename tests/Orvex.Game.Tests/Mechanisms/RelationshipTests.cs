/*
 * Exercises RelationshipSystem, which gives a parent's entity an array of the entities bridged
 * beneath it and gives each of those a link back. Parent makes a bridge with AddChildrenComponent
 * named as its component. Entities appear in the first step and the links in the second, so a test
 * that starts from fresh bridges steps twice before it reads them.
 */
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Mechanisms;

public class RelationshipTests
{
    private readonly EntityWorld _w = new();

    public RelationshipTests() => _w.Drive(new RelationshipSystem(_w.Contexts));

    private GameObjectEntity Parent(string name) => _w.CreateBridged(name, null, nameof(AddChildrenComponent));

    [Fact]
    public void ChildrenAtAnyDepthAreLinkedInHierarchyOrderAndInactiveOnesAreLeftOut()
    {
        GameObjectEntity character = Parent("Character");
        GameObject hands = _w.World.CreateGameObject("Hands", character.Transform);
        // Gun hangs under Hands, which has no bridge, so looking at direct children alone would
        // miss it. It precedes Knife because Hands is the earlier child of Character.
        GameObjectEntity gun = _w.CreateBridged("Gun", hands.Transform);
        GameObjectEntity knife = _w.CreateBridged("Knife", character.Transform);
        GameObjectEntity holstered = _w.CreateBridged("Holstered", character.Transform);
        // Switched off before the first step, so its start does not run and its Entity is still
        // null at the end.
        holstered.GameObject.SetActive(false);

        _w.Step(); // starts make the entities
        _w.Step(); // the relationship is built

        Assert.Equal(new[] { gun.Entity, knife.Entity }, character.Entity.children.value);
        Assert.Same(character.Entity, gun.Entity.parent.value);
        Assert.Same(character.Entity, knife.Entity.parent.value);
        Assert.Null(holstered.Entity);
    }

    [Fact]
    public void AParentWithoutBridgesBeneathGetsAnEmptyArray()
    {
        GameObjectEntity lone = Parent("Lone");
        _w.World.CreateGameObject("Decoration", lone.Transform);

        _w.Step();
        _w.Step();

        Assert.Empty(lone.Entity.children.value);
    }

    [Fact]
    public void AChildBridgeWithoutAnEntityIsSkipped()
    {
        GameObjectEntity character = Parent("Character");
        GameObjectEntity ready = _w.CreateBridged("Ready", character.Transform);
        _w.CreateBridged("NotYet", character.Transform).componentProcessors.Clear();
        _w.Step();
        // Index 1 is NotYet, since Ready was created first under the same parent.
        GameObjectEntity notYet = character.Transform.GetChild(1).GameObject.GetComponent<GameObjectEntity>()!;
        notYet.DestroyEntity();

        // A new parent entity makes the system build the children again, now with one bridge that
        // has no entity. One step is enough, because CreateEntity does not wait for a start.
        character.DestroyEntity();
        character.CreateEntity();
        _w.Step();

        Assert.Equal(new[] { ready.Entity }, character.Entity.children.value);
        Assert.DoesNotContain(_w.Log.Lines, line => line.Contains("Exception"));
    }

    [Fact]
    public void ReturningTheParentRemovesItsChildrenAndAHandOutRebuildsThem()
    {
        GameObjectEntity character = Parent("Character");
        GameObjectEntity gun = _w.CreateBridged("Gun", character.Transform);
        _w.Step();
        _w.Step();
        // Held in a local so that the check after DestroyPooled looks at the old entity, whatever
        // the bridge refers to by then.
        GameEntity first = character.Entity;

        character.DestroyPooled();
        Assert.False(first.hasChildren);

        character.StartPooled();
        _w.Step();
        Assert.Equal(new[] { gun.Entity }, character.Entity.children.value);
        Assert.Same(character.Entity, gun.Entity.parent.value);
    }
}
