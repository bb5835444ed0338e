#version 330
// Blur for camera images: averages a centre tap and two rings of taps around it, the outer ring
// _BlurAmount away in texture units (across the width; the height is scaled to keep the
// footprint round). Bilinear filtering blends each tap with its neighbours, so thirteen taps
// read as a soft disc. At 0 it is a plain copy and samples once. The line below tells the window
// which property is the radius, so it may blur a smaller copy of the image, or none at 0.
// radius: _BlurAmount
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _BlurAmount;
out vec4 finalColor;

const vec2 ring[6] = vec2[6](vec2(1.0, 0.0), vec2(0.5, 0.866), vec2(-0.5, 0.866),
                             vec2(-1.0, 0.0), vec2(-0.5, -0.866), vec2(0.5, -0.866));

void main()
{
    vec4 centre = texture(texture0, fragTexCoord);
    if (_BlurAmount <= 0.0)
    {
        finalColor = centre;
        return;
    }
    vec2 size = vec2(textureSize(texture0, 0));
    vec2 step = vec2(_BlurAmount, _BlurAmount * size.x / size.y);
    vec4 sum = centre * 2.0;
    for (int i = 0; i < 6; i++)
    {
        vec2 outer = ring[i] * step;
        vec2 inner = vec2(ring[i].x * 0.866 - ring[i].y * 0.5, ring[i].x * 0.5 + ring[i].y * 0.866) * step * 0.5;
        sum += texture(texture0, fragTexCoord + inner) * 1.5;
        sum += texture(texture0, fragTexCoord + outer);
    }
    finalColor = vec4((sum / 17.0).rgb, 1.0);
}
