#nullable enable
using Orvex.Common.StateBehaviours;
using Orvex.Engine;
using Orvex.Engine.Animation.Content;

namespace Orvex;

/// <summary>The game's animation clips and controllers (the content's animation folder), read once per world with the game's state behaviours.</summary>
public static class GameAnimations
{
    public const string Folder = "animation";

    public static AnimationLibrary Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out AnimationLibrary? library))
        {
            library = new AnimationContentLoader(CommonStateBehaviours.RegisterIn(new AnimatorStateBehaviourCatalog()))
                .LoadDirectory(Path.Combine(GameConfigurationAssets.DefaultContentRoot, Folder));
            world.Services.Set(library);
        }

        return library;
    }
}
