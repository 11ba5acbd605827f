// Light is worked out on squared colours, a cheap stand-in for linear ones.
layout(std140) uniform View {
    mat4 worldToClip;
    mat4 worldToSun;
    vec4 eye;         // A point, or with w = 0 the direction towards a parallel camera.
    vec4 toSun;       // w: a shadow texel in world units.
    vec4 sunlight;    // w: a shadow texel in texture units.
    vec4 skyLight;    // w: rim light.
    vec4 groundLight;
    vec4 fog;         // w: density.
    vec4 zenith;
    vec4 viewForward;
    vec4 viewRight;
    vec4 viewUp;
    mat4 clipToWorld;
};

uniform vec4 tint;
uniform vec4 options;
