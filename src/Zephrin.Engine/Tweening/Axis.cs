/*
 * Names the vector elements 0, 1 and 2; Tween casts the values to indices, so their order matters.
 */
namespace Zephrin.Engine;

public enum Axis { X, Y, Z }
