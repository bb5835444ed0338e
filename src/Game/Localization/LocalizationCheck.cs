// A marker behaviour with nothing to do; scenes may carry it without effect.

namespace Game.Localization;

public sealed class LocalizationCheck : Behaviour
{
    protected override void Start() { }

    protected override void Update() { }
}
