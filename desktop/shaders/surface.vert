// Faces are small and mostly flat, so light is worked out here, once with the sun and once without.
// options: x grain, yz an outline's shift in clip space, or y how much nearer a ghost counts.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 traits; // bone, gloss, glow

#ifdef SKINNED
uniform mat4 models[48];
#else
uniform mat4 models[1];
#endif

invariant gl_Position;

out vec4 surface; // In shade; alpha.
out vec4 sunny;   // What the sun adds; depth times the fog's density.
out vec3 shadowPoint;
out vec2 picturePoint;
out vec2 grainPoint;

// A texture darkens the surface only later. Taking it for white here would burn out sun and shade alike.
#ifdef TEXTURED
const float expectedTexture = 0.5;
#else
const float expectedTexture = 1.0;
#endif

vec3 toScreenColor(vec3 light) {
    vec3 squared = light * light * expectedTexture * expectedTexture;
    return sqrt(light * inversesqrt(sqrt(1.0 + squared * squared)));
}

void shade(vec3 world, vec3 n, vec3 toEye) {
    vec3 albedo = color.rgb * tint.rgb;
    vec3 squared = albedo * albedo;
    float gloss = traits.y;
    float edge = 1.0 - max(dot(n, toEye), 0.0);
    edge *= edge * edge;

    // The side turned to the sun has the brighter sky, which keeps forms apart in the shade.
    float facing = dot(n, toSun.xyz);
    vec3 ambient = mix(groundLight.rgb, skyLight.rgb, n.y * 0.5 + 0.5) * (1.0 + 0.14 * facing + 0.1 * n.x * n.z);
    vec3 mirrored = mix(groundLight.rgb * 0.3, skyLight.rgb, smoothstep(-0.2, 0.6, reflect(-toEye, n).y));
    vec3 shaded = squared * ambient
        + skyLight.rgb * (squared + 0.12) * edge * skyLight.w * (1.0 - n.y * n.y) * 2.0
        + mirrored * gloss * (0.04 + 0.3 * edge + 0.3 * squared);

    float highlight = pow(max(dot(n, normalize(toSun.xyz + toEye)), 0.0), 10.0 + 22.0 * gloss) * gloss;
    vec3 direct = sunlight.rgb * max(facing, 0.0) * (squared + highlight * (0.22 + 0.6 * squared));

    surface.rgb = mix(toScreenColor(shaded), albedo, traits.z);
    sunny.rgb = mix(toScreenColor(shaded + direct), albedo, traits.z) - surface.rgb;
    shadowPoint = (worldToSun * vec4(world + n * toSun.w * 1.8, 1.0)).xyz * 0.5 + 0.5;
    grainPoint = (world.xz + world.y * vec2(0.83, -0.71)) / 14.0;
}

void main() {
#ifdef SKINNED
    mat4 model = models[int(traits.x * 255.0 + 0.5)];
#else
    mat4 model = models[0];
#endif
    vec4 world = model * vec4(position, 1.0);
    gl_Position = worldToClip * world;

#ifndef DEPTH
    vec3 n = normalize(mat3(model) * normal);
    vec3 toEye = eye.xyz - world.xyz * eye.w;
    picturePoint = uv;
    surface = color * tint;
    sunny = vec4(0.0, 0.0, 0.0, gl_Position.w * fog.w);
#if defined(LIT)
    shade(world.xyz, n, normalize(toEye));
#elif defined(GHOST)
    float rim = 1.0 - abs(dot(n, normalize(toEye)));
    surface = vec4(tint.rgb * (0.8 + 0.25 * dot(n, toSun.xyz)) + rim * rim * 0.45, tint.a * (0.65 + 0.7 * rim));
    gl_Position.z -= options.y * gl_Position.w;
#elif defined(OUTLINE)
    surface = tint;
    gl_Position.xy += options.yz * gl_Position.w;
#endif
#endif
}
