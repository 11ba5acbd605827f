// Copies a drawn scene to the window, or with FOR_TEXTURE into the form of the engine's textures.
// options: xy the size of a texel, zw the last texel.

uniform sampler2D picture;

in vec2 point;

out vec4 result;

vec4 at(vec2 uv) {
    return textureLod(picture, uv, 0.0);
}

float green(ivec2 texel) {
    return texelFetch(picture, texel, 0).g;
}

// Blurs along an edge, never across it. Green stands in for brightness.
vec4 smoothed(vec2 uv) {
    ivec2 texel = ivec2(uv / options.xy);
    ivec2 low = max(texel - 1, 0);
    ivec2 high = min(texel + 1, ivec2(options.zw));
    vec4 color = texelFetch(picture, texel, 0);
    float nw = green(ivec2(low.x, high.y));
    float ne = green(high);
    float sw = green(low);
    float se = green(ivec2(high.x, low.y));
    vec2 along = vec2(sw + se - nw - ne, ne + se - nw - sw);
    float contrast = abs(along.x) + abs(along.y);
    if (contrast > 0.09) {
        along *= options.xy * 0.9 / contrast;
        color = (at(uv + along) + at(uv - along)) * 0.5;
    }
    return color;
}

void main() {
#if defined(FOR_TEXTURE)
    vec4 color = at(vec2(point.x, -point.y) * 0.5 + 0.5);
    float alpha = max(color.a, max(color.r, max(color.g, color.b)));
    result = vec4(color.rgb / max(alpha, 0.001), alpha);
#else
#ifdef SMOOTH_EDGES
    result = smoothed(point * 0.5 + 0.5);
#else
    result = at(point * 0.5 + 0.5);
#endif
    vec2 corner = point * point;
    result.rgb *= 1.0 - 0.07 * (corner.x + corner.y) - 0.1 * corner.x * corner.y;
#endif
}
