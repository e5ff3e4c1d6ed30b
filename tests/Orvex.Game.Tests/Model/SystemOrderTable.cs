/*
 * Lists system names per context as plain data, with one array for event systems and one for
 * cleanup systems in each of the Game, Meta, Input and Ui contexts. Position in an array is the
 * information: moving an entry states a different run order even when the set of names stays the
 * same. The arrays are readonly only as references, so code that reads them must not write to
 * their elements, which are shared by the whole process.
 */
namespace Orvex.Game.Tests.Model;

/// <summary>The order of the event and cleanup systems in the features of each context.</summary>
static class SystemOrderTable
{
    /// <summary>
    /// Entries follow the component name alphabetically, ignoring case and the words around it:
    /// "ActiveEventSystem" precedes "AITargetEventSystem" because c sorts before i. Prefixes such
    /// as Any and Game do not count, so "AnyDeadEventSystem" would stand beside "DeadEventSystem"
    /// under D. Where a component has both forms here, the Any form comes first, and a Removed
    /// system directly follows the one it belongs to.
    /// </summary>
    public static readonly string[] GameEvents =
    {
        "ActiveEventSystem",
        "AITargetEventSystem",
        "AnyChangeWaveRequestEventSystem",
        "AnyChangeWaveRequestRemovedEventSystem",
        "AnyChangeWaveTimeEventSystem",
        "AnyCharacterHorizontalStateEventSystem",
        "AnyCharacterStateEventSystem",
        "GameAnyCompletedEventSystem",
        "GameCompletedEventSystem",
        "AnyDamageEventSystem",
        "DamageEventSystem",
        "DeadEventSystem",
        "AnyDestroyedEventSystem",
        "DestroyedEventSystem",
        "EnemyLastAttackTimeEventSystem",
        "ExplodeEventSystem",
        "AnyForcePushEventSystem",
        "FracturedEventSystem",
        "AnyGameOverRequestEventSystem",
        "AnyGameOverTimeEventSystem",
        "GrabHilightEventSystem",
        "GrabHilightRemovedEventSystem",
        "GrabTargetsEventSystem",
        "GrabTargetsRemovedEventSystem",
        "AnyGunEventSystem",
        "AnyGunClipEventSystem",
        "AnyGunMagazineEventSystem",
        "AnyHealthEventSystem",
        "HealthEventSystem",
        "GameAnyKilledEnemiesEventSystem",
        "OpenEventSystem",
        "ParentEventSystem",
        "AnyPausedEventSystem",
        "AnyPausedRemovedEventSystem",
        "AnyPlayerEventSystem",
        "AnyPlayerCameraCenterEventSystem",
        "AnyPlayerCameraCenterRemovedEventSystem",
        "AnyPlayerLookEventSystem",
        "AnyPlayerMoveEventSystem",
        "AnyReachedEventSystem",
        "GameAnyScoreEventSystem",
        "ShouldStrafingEventSystem",
        "AnyWaveEventSystem",
        "AnyWaveKilledEnemiesEventSystem",
    };

    /// <summary>
    /// Completed, KilledEnemies and Score also occur in the Game list, so their names carry a
    /// context prefix that keeps the two sets apart. The order of Any and plain forms differs by
    /// component and cannot be derived from the alphabet: Completed has Any first, while New lists
    /// its plain pair before its Any pair.
    /// </summary>
    public static readonly string[] MetaEvents =
    {
        "AnyArenaLoadEventSystem",
        "AnyArenaLoadedEventSystem",
        "AnyArenaLoadingEventSystem",
        "AnyArenaTransitionEventSystem",
        "MetaAnyCompletedEventSystem",
        "MetaCompletedEventSystem",
        "AnyCurrentArenaEventSystem",
        "AnyCurrentLevelEventSystem",
        "AnyCurrentZoneEventSystem",
        "AnyGameModeEventSystem",
        "AnyGameOptionsEventSystem",
        "AnyGameResultEventSystem",
        "AnyGameStateEventSystem",
        "AnyGameStateLastChangeTimeEventSystem",
        "MetaAnyKilledEnemiesEventSystem",
        "AnyLoadingScreenQueuedActionsCompletedEventSystem",
        "AnyMainCameraEventSystem",
        "MaxUnlockedLevelEventSystem",
        "AnyMusicEnabledEventSystem",
        "AnyMusicVolumeEventSystem",
        "NewEventSystem",
        "NewRemovedEventSystem",
        "AnyNewEventSystem",
        "AnyNewRemovedEventSystem",
        "MetaOpenedEventSystem",
        "MetaOpenedRemovedEventSystem",
        "MetaAnyScoreEventSystem",
        "AnySignalEventSystem",
        "AnySoundEffectsEnabledEventSystem",
        "AnySoundEffectsVolumeEventSystem",
    };

    /// <summary>
    /// The Removed system comes right after its counterpart, as in the other event lists.
    /// </summary>
    public static readonly string[] InputEvents =
    {
        "AnyGameStateChangeRequestEventSystem",
        "AnyInputAutoActionEventSystem",
        "AnyInputAutoActionRemovedEventSystem",
    };

    /// <summary>
    /// Opened exists in Meta as well, hence the Ui prefix on both of its entries, which sort under
    /// O and not under U. CurrentWindow puts its plain pair before the Any form.
    /// </summary>
    public static readonly string[] UiEvents =
    {
        "AnyCurrentPanelEventSystem",
        "CurrentWindowEventSystem",
        "CurrentWindowRemovedEventSystem",
        "AnyCurrentWindowEventSystem",
        "InteractableEventSystem",
        "InteractableRemovedEventSystem",
        "UiOpenedEventSystem",
        "UiOpenedRemovedEventSystem",
        "AnyRequestLoadingWindowEventSystem",
        "SelectedButtonEventSystem",
        "SelectedButtonRemovedEventSystem",
        "AnyWindowStackEventSystem",
    };

    /// <summary>
    /// Unlike the event lists, this one follows no alphabetical order, so a position cannot be
    /// worked out from a name and sorting the entries would change what the table states. The
    /// context name stands before the System suffix here.
    /// </summary>
    public static readonly string[] GameCleanups =
    {
        "RemoveGunShootGameSystem",
        "RemoveSpawnGameSystem",
        "RemoveDropLootRequestGameSystem",
        "RemoveCharacterRequestHorizontalStateGameSystem",
        "RemoveEnemySolidImpactGameSystem",
        "RemoveMeleeUseGameSystem",
        "RemoveAttackRequestGameSystem",
        "RemoveAddHealthGameSystem",
        "RemoveEnemyShootGameSystem",
        "RemoveDamageGameSystem",
        "RemoveJumpPadTriggerGameSystem",
        "RemoveFeedbackPlayGameSystem",
        "RemoveCharacterRequestActionStateGameSystem",
        "RemoveObstacleCollisionGameSystem",
        "RemoveProjectileCollisionGameSystem",
        "RemoveDoorOpenGameSystem",
        "RemoveForcePushGameSystem",
        "RemoveMeleeHitCheckGameSystem",
        "RemoveOpenRequestGameSystem",
        "RemoveThrowRequestGameSystem",
        "RemoveProjectileSpawnGameSystem",
        "RemoveCharacterRequestVerticalStateGameSystem",
        "RemoveCharacterControllerDataGameSystem",
        "RemoveAttackAnimRequestGameSystem",
        "RemoveDoorCloseGameSystem",
        "RemoveProjectileRaycastGameSystem",
        "RemoveGrabRequestGameSystem",
    };

    /// <summary>
    /// Each of these three has an event system for the same component name in MetaEvents: Signal,
    /// ArenaTransition and LoadingScreenQueuedActionsCompleted.
    /// </summary>
    public static readonly string[] MetaCleanups =
    {
        "DestroySignalMetaSystem",
        "RemoveArenaTransitionMetaSystem",
        "DestroyLoadingScreenQueuedActionsCompletedMetaSystem",
    };

    /// <summary>
    /// Destroy and Remove entries are mixed and not grouped by kind, so the sequence has to be kept
    /// exactly as listed.
    /// </summary>
    public static readonly string[] InputCleanups =
    {
        "RemoveInputSwipeForceRightInputSystem",
        "RemoveInputGrabInputSystem",
        "RemoveInputPushInputSystem",
        "RemoveHapticInputSystem",
        "DestroyGameResultChangeRequestInputSystem",
        "RemoveInputCrouchInputSystem",
        "RemoveInputSwipeForceLeftInputSystem",
        "DestroyTriggerInputSystem",
        "RemoveInputGunEquipInputSystem",
        "RemoveInputSwipeInputSystem",
        "RemoveInputPunchInputSystem",
        "RemoveInputInteractInputSystem",
        "RemoveInputShootInputSystem",
        "DestroyGameStateChangeInputSystem",
        "RemoveInputJumpInputSystem",
        "DestroyCollisionInputSystem",
    };

    /// <summary>
    /// A single entry still gets its own array, so that Ui can be read in the same way as the other
    /// contexts.
    /// </summary>
    public static readonly string[] UiCleanups =
    {
        "DestroyRequestLoadingWindowUiSystem",
    };
}
