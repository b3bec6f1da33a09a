/*
 * Keeps a FlatBuffers schema as plain text inside a string, so the compiler does not check it and
 * editing it changes no C# type.
 */
namespace Corvel.StageBuilder;

/// <summary>The schema of the quest description that preceded the master tables; kept for reference, never read.</summary>
public static class StageScheme
{
    /// <summary>
    /// Quest is the root, and the other tables are reached from it: maps hold places, groups hold
    /// enemies and gimmicks, and Place wraps Transform wherever something is positioned. Being a
    /// raw string literal, it loses the indentation of its closing quotes from each line, so no
    /// line of text may be indented less than those quotes. The table names here, such as Enemy or
    /// Gimmick, are separate from the Master classes that LoadMastersOperator loads.
    /// </summary>
    public static string scheme = """
        namespace Corvel.Stage;

        table CameraSetting { name: string; fov: float; distance: float; height: float; }
        table EnemyStatus { hp: int; atk: int; def: int; level: int; }
        table DownValue { max: float; cure_time: float; }
        table StaggerValue { max: float; cure_time: float; }
        table ParryValue { max: float; }
        table EnemyWeapon { model_name: string; locator: string; }
        table Resistance { attribute: int; rate: float; }
        table Transform { position: [float]; rotation: [float]; scale: [float]; }
        table Place { name: string; transform: Transform; }
        table Enemy { model_name: string; group: int; place: Place; status: EnemyStatus; down: DownValue;
          stagger: StaggerValue; parry: ParryValue; weapons: [EnemyWeapon]; resistances: [Resistance]; boss: bool; }
        table Gimmick { model_name: string; group: int; place: Place; parameter: string; }
        table ClearCondition { type: int; value: int; }
        table Conductor { phases: [int]; }
        table PhaseReward { phase: int; reward_id: uint; }
        table Map { name: string; number: int; places: [Place]; }
        table Group { id: int; enemies: [Enemy]; gimmicks: [Gimmick]; }
        table Player { character_id: uint; place: Place; }
        table Bgm { battle: string; boss: string; }
        table SoundEffect { bank: string; }
        table Talk { message_id: string; voice: string; }
        table Effect { name: string; place: Place; }
        table TimeLimit { seconds: int; }
        table Quest { id: uint; camera: CameraSetting; maps: [Map]; groups: [Group]; players: [Player];
          clear: [ClearCondition]; conductor: Conductor; rewards: [PhaseReward]; bgm: Bgm; se: [SoundEffect];
          talks: [Talk]; effects: [Effect]; time_limit: TimeLimit; }

        root_type Quest;
        """;
}
