layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

// 0 for additive geometry, which then hides nothing behind it.
uniform float coverage;

out vec4 shade;
out vec2 texel;

void main()
{
    gl_Position = worldToClip * vec4(position, 1.0);
    shade = vec4(color.rgb * color.a, color.a * coverage);
    texel = uv;
}
