// What every shader knows of the view being drawn. Mirrored by ViewBlock.
layout(std140) uniform View
{
    mat4 worldToClip;
    vec4 eye; // w: the time of the wind
    vec4 keyDirection;
    vec4 fillDirection;
    vec4 keyColor;
    vec4 fillColor;
    vec4 ambientAbove;
    vec4 ambientBelow;
    vec4 rimColor;
    vec4 haze; // x: where it starts, y: its density
    vec4 sky[SKY_STOPS];
};

// The sky in three stops, which is near enough for haze.
vec3 skyAt(float clipY)
{
    vec3 lower = mix(sky[0].rgb, sky[SKY_STOPS / 2].rgb, clamp(clipY + 1.0, 0.0, 1.0));
    return mix(lower, sky[SKY_STOPS - 1].rgb, clamp(clipY, 0.0, 1.0));
}
