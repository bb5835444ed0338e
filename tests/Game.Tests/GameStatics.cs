using Game.Audio;
using Game.Dialogue;
using Game.Interactions.Balance;
using Game.Interactions.Drag;
using Game.SceneFlow;

namespace Game.Tests;

/// <summary>
/// The game's static singletons and the slot drags' shared set of taken targets outlive a test's
/// runtime; a test that builds game objects clears them all here first, so one test's leftovers
/// never steer the next.
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        GameManager.instance = null;
        InteractCheck.instance = null;
        InteractionManager.instance = null;
        RotateBalance.instance = null;
        DialogueManager.instance = null;
        AudioManagerNew.instance = null;
        AudioManager.instance = null;
        Game.Interactions.WorldDrag.JigsawManager.instance = null;
        Game.Prototypes.Cutting.Fade.instance = null;
        UIDragToTargetGroupBack.ClearOccupiedTargets();
    }
}
