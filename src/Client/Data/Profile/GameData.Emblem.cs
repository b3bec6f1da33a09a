using Engine;
using Nemor;

public partial class GameData
{
    /// <summary>An owned emblem joined with its master row.</summary>
    public class Emblem
    {
        public MasterEmblemRow masterEmblem { get; private set; }
        public EmblemStruct server { get; private set; }

        /// <summary>The entry, or null (with the cause logged) when the emblem row is missing.</summary>
        public static Emblem CreateInstance(MasterEmblem table, EmblemStruct server)
        {
            var row = table.Find(server.master_emblem_id);
            if (row == null)
            {
                Log.Error(Format("[MasterEmblem/id]{0} not found", server.master_emblem_id));
                return null;
            }
            return new Emblem { masterEmblem = row, server = server };
        }
    }

    /// <summary>An owned title joined with its master row.</summary>
    public class Title
    {
        public MasterTitleRow masterTitle { get; private set; }
        public TitleStruct server { get; private set; }

        /// <summary>The entry, or null (with the cause logged) when the title row is missing.</summary>
        public static Title CreateInstance(MasterTitle table, TitleStruct server)
        {
            var row = table.Find(server.master_title_id);
            if (row == null)
            {
                Log.Error(Format("[MasterTitle/id]{0} not found", server.master_title_id));
                return null;
            }
            return new Title { masterTitle = row, server = server };
        }
    }
}
