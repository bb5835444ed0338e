// The first tap on the object scales it up by zoomScale over duration; when that completes, this
// behaviour and the object's 2D collider are switched off. It acts once.
using Engine.Physics2D;
using Engine.Tweening;

namespace Game.Prototypes.Effects;

public sealed class ClickZoomIn : Behaviour
{
    public float zoomScale = 5f;
    public float duration = 3f;
    public bool canZoom = true;
    private Vector3 originalScale;

    protected override void Start() => originalScale = Transform.LocalScale;

    protected override void OnMouseDown()
    {
        if (!canZoom) return;
        Tweens.Scale(Transform, zoomScale * originalScale, duration).OnDone(SwitchOff);
        canZoom = false;
    }

    private void SwitchOff()
    {
        Enabled = false;
        var collider = GetComponent<Collider2D>();
        if (collider is not null) collider.Enabled = false;
    }
}
