uniform sampler2D grain;

in vec2 point;

layout(location = 0) out vec4 result;
#ifdef STILL
layout(location = 1) out vec4 sunAdded;
#endif

void main() {
    vec3 ray = normalize(viewForward.xyz + viewRight.xyz * point.x + viewUp.xyz * point.y);
    float height = max(ray.y, 0.0);
    vec3 sky = mix(zenith.rgb, fog.rgb, exp(-height * 4.5));

    vec3 warmth = sqrt(sunlight.rgb / max(sunlight.r, 1.0));
    float cloud = smoothstep(0.5, 0.8, texture(grain, ray.xz / (height + 0.22) * 0.16).a);
    sky = mix(sky, mix(fog.rgb, warmth, 0.6), cloud * smoothstep(0.0, 0.16, height) * 0.7);

    float halo = pow(max(dot(ray, toSun.xyz), 0.0), 10.0);
    result = vec4(mix(sky, warmth, halo * min(height * 8.0, 0.7)), 1.0);
#ifdef STILL
    sunAdded = vec4(0.0);
#endif
}
