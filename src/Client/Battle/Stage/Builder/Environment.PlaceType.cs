/*
 * Marks an EnemyParams entry as enemy or gimmick; unset means enemy.
 */
namespace Corvel.StageBuilder;

public partial class Environment
{
    public enum PlaceType : byte
    {
        Enemy = 0,
        Gimmick = 1,
    }
}
