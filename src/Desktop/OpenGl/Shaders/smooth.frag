// Softens stepped edges by blending each pixel along the edge it lies on, as the brightness around it tells.
uniform sampler2D picture;
uniform vec2 texelSize;

in vec2 texel;
out vec4 pixel;

void main()
{
    // Pixels are shaded two by two. Each looks away from the other three, so that one sample apiece covers four by four.
    vec2 outward = fract(gl_FragCoord.xy * 0.5) * 2.0 - 1.0;
    float brightness = textureLod(picture, texel + outward * texelSize, 0.0).g;
    vec2 along = vec2(-dFdy(brightness), dFdx(brightness));
    vec2 reach = along / (length(along) + 0.03) * 0.7 * texelSize;
    pixel = 0.5 * (textureLod(picture, texel + reach, 0.0) + textureLod(picture, texel - reach, 0.0));
}
