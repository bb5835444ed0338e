// The part of the window the game draws in: the largest rectangle of the game's shape that fits,
// centred, with bars of the scene's background around it. Drawing, input and capture all ask
// this one place, so what the player touches lines up with what is drawn. With no shape given
// the view is the whole window.
using Engine.Hosting;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class RaylibView
{
    private float aspect;

    /// <param name="aspect">The view's width over its height; 0 fills the window.</param>
    public RaylibView(float aspect) => this.aspect = aspect;

    /// <summary>The view in the window as it is now (engine pixels, origin bottom-left).</summary>
    /// <summary>Turns the game's shape with the screen: portrait taller than wide, landscape wider than tall.</summary>
    public void FollowOrientation(bool portrait)
    {
        if (aspect <= 0) return;
        float wide = Math.Max(aspect, 1f / aspect);
        aspect = portrait ? 1f / wide : wide;
    }

    public ViewFit Current => ViewFit.Of(GetScreenWidth(), GetScreenHeight(), aspect);
}
