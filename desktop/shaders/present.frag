// Copies a drawn scene to the window, or with FOR_TEXTURE into the form of the engine's textures.
// options: xy the last texel.

uniform sampler2D picture;

in vec2 point;

out vec4 result;

vec4 at(vec2 uv) {
    return textureLod(picture, uv, 0.0);
}

// Blurs along an edge, never across it. Green stands in for brightness. It reads only whole texels, as in software
// five of those cost no more than one filtered read.
vec4 smoothed() {
    ivec2 texel = ivec2(gl_FragCoord.xy);
    ivec2 low = max(texel - 1, 0);
    ivec2 high = min(texel + 1, ivec2(options.xy));
    vec4 color = texelFetch(picture, texel, 0);
    vec3 west = texelFetch(picture, ivec2(low.x, texel.y), 0).rgb;
    vec3 east = texelFetch(picture, ivec2(high.x, texel.y), 0).rgb;
    vec3 south = texelFetch(picture, ivec2(texel.x, low.y), 0).rgb;
    vec3 north = texelFetch(picture, ivec2(texel.x, high.y), 0).rgb;
    vec2 along = abs(vec2(north.g - south.g, east.g - west.g)) + 0.001;
    float contrast = along.x + along.y;
    vec3 blurred = ((west + east) * along.x + (south + north) * along.y) * (0.5 / contrast);
    color.rgb = mix(color.rgb, blurred, clamp((contrast - 0.03) * 20.0, 0.0, 0.7));
    return color;
}

void main() {
#if defined(FOR_TEXTURE)
    vec4 color = at(vec2(point.x, -point.y) * 0.5 + 0.5);
    float alpha = max(color.a, max(color.r, max(color.g, color.b)));
    result = vec4(color.rgb / max(alpha, 0.001), alpha);
#else
#ifdef SMOOTH_EDGES
    result = smoothed();
#else
    result = at(point * 0.5 + 0.5);
#endif
    vec2 corner = point * point;
    result.rgb *= 1.0 - 0.07 * (corner.x + corner.y) - 0.1 * corner.x * corner.y;
#endif
}
