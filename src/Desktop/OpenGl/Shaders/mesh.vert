// All lighting is done here, for each corner: faces are small and mostly flat, and pixels are dear without a GPU.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 extras; // glow, sway, bone, paint; each 0 to 255

// Mirrored by MeshBlock.
uniform vec4 draw[12];
#define toWorld mat4(draw[0], draw[1], draw[2], draw[3])
#define baseColor draw[4]
#define palette mat4(draw[5], draw[6], draw[7], draw[8])
#define emission draw[9].rgb
#define coverage draw[9].a
#define inverseScaleSquared draw[10].xyz
#define unlit draw[10].w
#define rimStrength draw[11].x
#define hazeStrength draw[11].y
#define hollow draw[11].z
#define opaque draw[11].w

#ifdef SKINNED
uniform vec4 bones[MAX_BONES * 3];
#endif

out vec4 shade;
#ifdef GAUGE
out vec2 across;
#endif

void main()
{
    vec4 local = vec4(position, 1.0);
    vec3 facing = normal;
#ifdef SKINNED
    int row = int(extras.z) * 3;
    mat3x4 bone = mat3x4(bones[row], bones[row + 1], bones[row + 2]);
    local.xyz = local * bone;
    facing = vec4(facing, 0.0) * bone;
#endif
#ifdef GAUGE
    across = position.xy;
#endif
    vec4 world = toWorld * local;

    // Triangle waves, eased: as good as sines for a flutter, and far cheaper.
    vec2 gust = abs(fract(eye.w * vec2(0.55, 0.43) + dot(world.xyz, vec3(0.21, 0.13, 0.17))) * 2.0 - 1.0);
    world.xz += (gust * gust * (3.0 - 2.0 * gust) - 0.5) * (extras.y * 2.0 / 255.0);
    gl_Position = worldToClip * world;

    vec3 n = normalize(mat3(toWorld) * (facing * inverseScaleSquared));
    vec3 toEye = eye.xyz - world.xyz;
    float distance = length(toEye);
    float edge = 1.0 - clamp(dot(n, toEye) / distance, 0.0, 1.0);

    vec3 light = mix(ambientBelow.rgb, ambientAbove.rgb, n.y * 0.5 + 0.5)
        + keyColor.rgb * clamp(dot(n, keyDirection.xyz) * 0.85 + 0.15, 0.0, 1.0)
        + fillColor.rgb * max(dot(n, fillDirection.xyz), 0.0);
    float glow = max(extras.x / 255.0, unlit);

    // Multiplied out, not looked up: a lookup that differs between corners is slow in a software renderer.
    vec4 albedo = color * (baseColor * float(extras.w == 0.0) + palette * vec4(equal(extras.wwww, vec4(1.0, 2.0, 3.0, 4.0))));
    vec3 lit = albedo.rgb * mix(light, vec3(1.0), glow)
        + rimColor.rgb * (edge * edge * edge * rimStrength * (1.0 - glow))
        + emission;

    float depth = max(distance - haze.x, 0.0) * haze.y * hazeStrength * (1.0 - 0.6 * extras.x / 255.0);
    float clear = 1.0 / (1.0 + depth + depth * depth);
    lit = mix(skyAt(gl_Position.y / max(gl_Position.w, 0.001)) * coverage, lit, clear);

    float alpha = max(albedo.a * mix(1.0, edge * edge, hollow), opaque);
    shade = vec4(min(lit, 1.0) * alpha, alpha * coverage);
}
