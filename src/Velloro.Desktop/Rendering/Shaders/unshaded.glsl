// For a frame without a vignette: the same picture as a vignette of weight 0, without the work for every pixel.

float shade(vec2 uv) { return 1.0; }
