/*
 * Names an image choice by plain numbers, not bit flags: PNG | GIF gives 1, which is GIF, not
 * Both.
 */
namespace Vantry;

public enum SharedImageType
{
    PNG = 0,
    GIF = 1,
    Both = 2,
}
