// Softens stepped edges by blending each pixel along the edge it lies on, as the brightness around it tells.
uniform sampler2D picture;
uniform vec2 texelSize;

in vec2 texel;
out vec4 pixel;

float brightness(vec2 offset)
{
    return textureLod(picture, texel + offset * texelSize, 0.0).g;
}

void main()
{
    float rising = brightness(vec2(0.5, 0.5)) - brightness(vec2(-0.5, -0.5));
    float falling = brightness(vec2(0.5, -0.5)) - brightness(vec2(-0.5, 0.5));
    vec2 along = vec2(falling - rising, rising + falling);
    vec2 reach = along / (length(along) + 0.03) * 0.75 * texelSize;
    pixel = 0.5 * (textureLod(picture, texel + reach, 0.0) + textureLod(picture, texel - reach, 0.0));
}
