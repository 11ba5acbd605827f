// options: x grain, w 1 to cover what lies behind or 0 to add to it.

uniform sampler2D picture;
uniform sampler2D grain;
uniform sampler2DShadow shadowMap;

in vec4 surface;
in vec4 sunny;
in vec3 shadowPoint;
in vec2 picturePoint;
in vec2 grainPoint;

layout(location = 0) out vec4 result;
#ifdef STILL
layout(location = 1) out vec4 sunAdded; // What the sun added, for a shadow that falls later to take away.
#endif

float tap(float x, float y) {
    return texture(shadowMap, shadowPoint + vec3(x, y, 0.0) * sunlight.w);
}

float sunShare() {
#ifdef SOFT_SHADOWS
    float share = (tap(-1.1, -0.4) + tap(0.4, -1.1) + tap(1.1, 0.4) + tap(-0.4, 1.1) + tap(0.0, 0.0)) / 5.0;
#else
    float share = tap(0.0, 0.0);
#endif
    // Shadows thin out towards the border of their map instead of ending at a line.
    vec2 fromMiddle = abs(shadowPoint.xy - 0.5);
    return max(share, clamp((max(fromMiddle.x, fromMiddle.y) - 0.47) / 0.03, 0.0, 1.0));
}

void main() {
    vec4 color = surface;
    vec3 sun = vec3(0.0);
#if defined(SHADOWED)
    sun = sunny.rgb * sunShare();
#elif defined(LIT)
    sun = sunny.rgb;
#endif
    color.rgb += sun;
#ifdef TEXTURED
    vec4 painted = texture(picture, picturePoint);
    color *= painted;
    sun *= painted.rgb;
#endif
#ifdef GRAIN
    vec3 mottled = 1.0 + (texture(grain, grainPoint).rgb - 0.5) * options.x * 0.7;
    color.rgb *= mottled;
    sun *= mottled;
#endif
#ifdef LIT
    float clear = exp(-sunny.w * sunny.w);
    color.rgb = mix(fog.rgb, color.rgb, clear);
    sun *= clear;
#endif
    color.a = min(color.a, 1.0);
    result = vec4(color.rgb * color.a, color.a * options.w);
#ifdef STILL
    sunAdded = vec4(sun * color.a, color.a * options.w);
#endif
}
