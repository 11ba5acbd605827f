// options: x grain, w 1 to cover what lies behind or 0 to add to it.

uniform sampler2D picture;
uniform sampler2D grain;
uniform sampler2DShadow shadowMap;

in vec4 surface;
in vec4 sunny;
in vec3 shadowPoint;
in vec2 picturePoint;
in vec2 grainPoint;

out vec4 result;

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
#if defined(SHADOWED)
    color.rgb += sunny.rgb * sunShare();
#elif defined(LIT)
    color.rgb += sunny.rgb;
#endif
#ifdef TEXTURED
    color *= texture(picture, picturePoint);
#endif
#ifdef GRAIN
    color.rgb *= 1.0 + (texture(grain, grainPoint).rgb - 0.5) * options.x * 0.7;
#endif
#ifdef LIT
    color.rgb = mix(fog.rgb, color.rgb, exp(-sunny.w * sunny.w));
#endif
    color.a = min(color.a, 1.0);
    result = vec4(color.rgb * color.a, color.a * options.w);
}
