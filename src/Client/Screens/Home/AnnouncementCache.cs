/// <summary>Which announcements the player has seen, kept for the whole process.</summary>
public partial class AnnouncementCache { }
