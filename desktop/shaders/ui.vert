// options: xy the window's size.

layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

out vec2 picturePoint;
out vec4 surface;

void main() {
    picturePoint = uv;
    surface = color;
    gl_Position = vec4(position / options.xy * 2.0 - 1.0, 0.0, 1.0);
}
