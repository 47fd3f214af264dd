// A rounded bar with a dark rim. The rim is measured in pixels, so it holds at any size and distance.
uniform vec4 fillTint;
uniform float fill;

in vec4 shade;
in vec2 across;
out vec4 pixel;

void main()
{
    vec2 size = 1.0 / vec2(length(vec2(dFdx(across.x), dFdy(across.x))), length(vec2(dFdx(across.y), dFdy(across.y))));
    float radius = 0.5 * size.y;
    float inside = radius - length(max(abs(across * size) - 0.5 * size + radius, 0.0));
    float rim = max(0.2 * size.y, 1.25);

    float filled = clamp(fill * (size.x - 2.0 * rim) + rim - (across.x + 0.5) * size.x + 0.5, 0.0, 1.0);
    vec3 bar = mix(vec3(0.25, 0.18, 0.3), fillTint.rgb * (across.y > 0.05 ? 1.15 : 0.9), filled);
    vec3 color = mix(vec3(0.1, 0.07, 0.16), bar, clamp(inside - rim + 0.5, 0.0, 1.0));
    pixel = vec4(color, 1.0) * shade * clamp(inside, 0.0, 1.0);
}
