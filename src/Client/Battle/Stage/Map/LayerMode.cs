/// <summary>What a map layer holds.</summary>
public enum LayerMode
{
    TILE = 0,
    ENEMY = 1,
    OBJECT = 2,
    GIMMICK = 3,
    ENV = 4,
    ROOF = 5,
    CAMERA = 6,
    WALL = 7,
}
