public partial class GameData
{
    /// <summary>The gem balance: paid and free gems.</summary>
    public class Balance
    {
        /// <summary>Takes the payment library's balance; this does not count as a balance from the server.</summary>
        public Balance(CorvelGameLib.Balance source)
        {
            charge = source.getCharge();
            free = source.getFree();
            instance?.RaiseChangeGem(total);
        }

        public void Update(int newCharge, int newFree)
        {
            charge = newCharge;
            free = newFree;
            // A balance outliving its store has nobody left to tell.
            if (instance == null)
                return;
            instance.RaiseChangeGem(charge + free);
            instance.isStoredGemAmount = true;
        }

        /// <summary>Takes the amounts of a server record; its total is not trusted.</summary>
        public void Update(GemStruct server) => Update(server.charge, server.free);

        /// <summary>Paid gems.</summary>
        public int charge;

        /// <summary>Free gems.</summary>
        public int free;

        public int total => charge + free;
    }
}
