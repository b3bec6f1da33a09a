/*
 * Names the tribes as a plain enum nested in the partial Battle class, so code outside that class
 * writes Battle.Tribe.
 */
namespace Nemor.ViewModel;

public partial class Battle
{
    /// <summary>
    /// The numbers run from 0 to 30 without a gap, and an unset field reads as NONE.
    /// </summary>
    public enum Tribe
    {
        NONE = 0,
        MALE = 1,
        FEMALE = 2,
        DRAGON = 3,
        GUARDIAN = 4,
        DISASTER = 5,
        ASMODIAN = 6,
        GOLEM = 7,
        MACHINE = 8,
        NANOMACHINE = 9,
        ENCHANT = 10,
        HUMAN = 11,
        GOB = 12,
        DEMIHUMAN = 13,
        SYLVAN = 14,
        UNDEAD = 15,
        ANIMAL = 16,
        BIRD = 17,
        REPTILE = 18,
        AMAMPHIBIA = 19,
        ARTHROPOD = 20,
        MOLLUSC = 21,
        PLANT = 22,
        FAIRY = 23,
        DEMON = 24,
        DEMIGOD = 25,
        CHAOS = 26,
        TRANSCEND = 27,
        DFFERENTWORLD = 28,
        NIGHTBORN = 29,
        HOMUNCULUS = 30,
    }
}
