// Copies a drawn scene to the window, or with FOR_TEXTURE into the form of the engine's textures.
// options: xy the last texel.

uniform sampler2D picture;

in vec2 point;

out vec4 result;

vec4 at(vec2 uv) {
    return textureLod(picture, uv, 0.0);
}

// Blurs along an edge, never across it. Green stands in for brightness, and alpha along with it where a model meets
// a clear background. It reads only whole texels, as in software five of those cost no more than one filtered read.
vec4 smoothed(ivec2 texel) {
    ivec2 low = max(texel - 1, 0);
    ivec2 high = min(texel + 1, ivec2(options.xy));
    vec4 color = texelFetch(picture, texel, 0);
    vec4 west = texelFetch(picture, ivec2(low.x, texel.y), 0);
    vec4 east = texelFetch(picture, ivec2(high.x, texel.y), 0);
    vec4 south = texelFetch(picture, ivec2(texel.x, low.y), 0);
    vec4 north = texelFetch(picture, ivec2(texel.x, high.y), 0);
    vec2 along = abs(vec2(north.g - south.g + north.a - south.a, east.g - west.g + east.a - west.a)) + 0.001;
    float contrast = along.x + along.y;
    vec4 blurred = ((west + east) * along.x + (south + north) * along.y) * (0.5 / contrast);
    return mix(color, blurred, clamp((contrast - 0.03) * 20.0, 0.0, 0.7));
}

void main() {
#if defined(FOR_TEXTURE)
#ifdef SMOOTH_EDGES
    // Textures are stored upside down.
    ivec2 texel = ivec2(gl_FragCoord.xy);
    vec4 color = smoothed(ivec2(texel.x, int(options.y) - texel.y));
#else
    vec4 color = at(vec2(point.x, -point.y) * 0.5 + 0.5);
#endif
    float alpha = max(color.a, max(color.r, max(color.g, color.b)));
    result = vec4(color.rgb / max(alpha, 0.001), alpha);
#else
#ifdef SMOOTH_EDGES
    result = smoothed(ivec2(gl_FragCoord.xy));
#else
    result = at(point * 0.5 + 0.5);
#endif
    vec2 corner = point * point;
    result.rgb *= 1.0 - 0.07 * (corner.x + corner.y) - 0.1 * corner.x * corner.y;
#endif
}
