// Copies a drawn scene to the window, or with FOR_TEXTURE into the form of the engine's textures.
// options: xy one texel.

uniform sampler2D picture;

in vec2 point;

out vec4 result;

vec4 at(vec2 uv) {
    return textureLod(picture, uv, 0.0);
}

// Blurs along an edge, never across it. Green stands in for brightness.
vec4 smoothed(vec2 uv) {
    vec2 corner = options.xy * 0.5;
    float nw = at(uv + vec2(-corner.x, corner.y)).g;
    float ne = at(uv + corner).g;
    float sw = at(uv - corner).g;
    float se = at(uv + vec2(corner.x, -corner.y)).g;
    vec2 along = vec2(sw + se - nw - ne, ne + se - nw - sw);
    float contrast = length(along);
    along *= options.xy * smoothstep(0.015, 0.06, contrast) / max(contrast, 0.001);
    return (at(uv + along * 0.7) + at(uv - along * 0.7)) * 0.5;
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
