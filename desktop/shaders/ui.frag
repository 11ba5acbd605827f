uniform sampler2D picture;

in vec2 picturePoint;
in vec4 surface;

out vec4 result;

void main() {
    vec4 color = surface * texture(picture, picturePoint);
    result = vec4(color.rgb * color.a, color.a);
}
