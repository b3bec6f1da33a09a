using Nemor;

public partial class GameData
{
    public partial class Character
    {
        /// <summary>
        /// The weapons this character holds: for the player's own, the stored weapon of each slot (slots whose weapon
        /// is not stored are skipped); for another player's, every weapon stored for that player.
        /// </summary>
        public List<VEKStruct> GetVEKStructs()
        {
            if (!IsMy)
                return OtherPlayers(instance.supporterVeks, v => v.server);
            var result = new List<VEKStruct>();
            foreach (var slot in vekSlotStructs)
            {
                if (instance.veks.TryGetValue(slot.vek_id, out var vek))
                    result.Add(vek.server);
            }
            return result;
        }

        /// <summary>The gear this character holds, found the same way as its weapons.</summary>
        public List<GearStruct> GetGearStructs()
        {
            if (!IsMy)
                return OtherPlayers(instance.supporterGears, g => g.server);
            var result = new List<GearStruct>();
            foreach (var slot in gearSlotStructs)
            {
                if (instance.gears.TryGetValue(slot.gear_id, out var gear))
                    result.Add(gear.server);
            }
            return result;
        }

        public bool CanEquipVEK(VEK vek) => vek.masterVEK.Category == VEKCategory.NORMAL;

        public bool CanEquipVEKs(VEK[] veks) => veks.All(CanEquipVEK);

        public bool CanEquipGear(Gear gear) => gear.masterGear.Category == GearCategory.normal;

        /// <summary>Whether no two pieces are of one master gear; the category is not looked at here.</summary>
        public bool CanEquipGears(Gear[] gears) =>
            gears.Select(g => g.server.master_gear_id).Distinct().Count() == gears.Length;

        private List<TServer> OtherPlayers<TUnit, TServer>(
            Dictionary<ulong, List<TUnit>> byPlayer,
            Func<TUnit, TServer> server
        ) => byPlayer.TryGetValue(this.server.player_id, out var units) ? units.Select(server).ToList() : [];
    }
}
