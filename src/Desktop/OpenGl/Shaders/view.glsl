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

vec3 skyAt(float clipY)
{
    float stop = clamp(clipY * 0.5 + 0.5, 0.0, 0.9999) * float(SKY_STOPS - 1);
    return mix(sky[int(stop)].rgb, sky[int(stop) + 1].rgb, fract(stop));
}
