using Nemor;
using Tests.Fixtures;
using ModalSpAttack = Nemor.ViewModel.ModalSpAttack;

namespace Client.Tests.Data;

/// <summary>
/// The event-point bonus of a character's equipment: weapons 10 and 11 in its slots, gear 20. In event 5 weapon 10
/// gives 10 % (a later row of 99 % for it is not read) and weapon 11 gives 5 %; in event 6 the gear gives 1.5 %.
/// </summary>
public sealed class EventPointBonusTests : UnitsFixture
{
    private readonly GameData.Character character;

    public EventPointBonusTests()
    {
        MasterTables.PutOpen(
            TableFixture.Table(
                MasterEventPointMagnification.GetRootAsMasterEventPointMagnification,
                b => Row(b, 5, EventPointMagnificationType.VEK, 10, 1000),
                b => Row(b, 5, EventPointMagnificationType.VEK, 11, 500),
                b => Row(b, 5, EventPointMagnificationType.VEK, 10, 9900),
                b => Row(b, 6, EventPointMagnificationType.GEAR, 20, 150),
                // A gear row naming the weapon's id is not the weapon's bonus.
                b => Row(b, 6, EventPointMagnificationType.GEAR, 10, 3000)
            )
        );
        store.veks[1] = CreateVek(Vek(1, master: 10));
        store.veks[2] = CreateVek(Vek(2, master: 11));
        store.gears[3] = CreateGear(GearOf(3, master: 20));
        character = CreateCharacter(Chara(1));
        character.vekSlotStructs = [VekSlot(1, 1, 1), VekSlot(1, 2, 2)];
        character.gearSlotStructs = [GearSlot(1, 1, 3)];
        store.characters[1] = character;
    }

    private static int Row(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint eventId,
        EventPointMagnificationType type,
        uint value,
        uint magnification
    ) =>
        MasterEventPointMagnificationRow.CreateMasterEventPointMagnificationRow(
            b,
            master_event_id: eventId,
            type: type,
            value: value,
            magnification: magnification
        );

    [Theory]
    [InlineData(5u, 1500u, "EPの獲得量を15%増加")]
    [InlineData(6u, 150u, "EPの獲得量を1%増加")]
    [InlineData(7u, 0u, null)]
    public void The_first_row_of_each_piece_counts_and_the_details_show_whole_percents(
        uint eventId,
        uint total,
        string? shown
    )
    {
        Assert.Equal(total, GameFlowUtils.CalcTotalEventPointMagnification(character, eventId));

        var details = new ModalSpAttack();
        details.Initialize(1, eventId);
        var bonus = details.infoList.SingleOrDefault(info => info.textName == "EP獲得量増加");
        Assert.Equal(shown, bonus?.textInfo.Split('\n')[0]);
    }
}
