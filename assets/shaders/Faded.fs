#version 330
// A faded photograph for camera images: colours drawn toward a warm grey by _Fade (0 leaves the
// image as it is, 1 turns it fully sepia) and the corners darkened by _Vignette.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform float _Fade;
uniform float _Vignette;
out vec4 finalColor;

void main()
{
    vec3 colour = texture(texture0, fragTexCoord).rgb;
    float grey = dot(colour, vec3(0.299, 0.587, 0.114));
    vec3 sepia = vec3(grey * 1.07, grey * 0.95, grey * 0.78);
    colour = mix(colour, sepia, clamp(_Fade, 0.0, 1.0));
    vec2 fromCentre = fragTexCoord - 0.5;
    colour *= 1.0 - clamp(_Vignette, 0.0, 1.0) * dot(fromCentre, fromCentre) * 1.6;
    finalColor = vec4(colour, 1.0);
}
