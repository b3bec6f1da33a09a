using System.Globalization;
using CorvelGameLib;
using Server.Api;

namespace Server.Shop;

/// <summary>
/// The player's age as the payment service keeps it: an age group from the birthday, which must agree with the minor
/// flag given. A minor's birthday is fixed once given, and an adult cannot become a minor.
/// </summary>
static class AgeRoutes
{
    public const int Unsubmitted = 0;
    public const int MinorJunior = 1;
    public const int MinorSenior = 2;
    public const int Adult = 3;
    const int ContradictingAge = (int)PaymentError.ErrorCodeType.REGISTER_AGE_CONTRADICT_AGE_GROUP_BIRTHDAY;
    const int RegisterError = (int)PaymentError.ErrorCodeType.REGISTER_AGE_ERROR;
    const int MinorBirthdayFixed = (int)PaymentError.ErrorCodeType.REGISTER_AGE_UPDATE_MINOR_USER_BIRTHDAY;
    const int AdultToMinor = (int)PaymentError.ErrorCodeType.REGISTER_AGE_CHANGE_ADULT_TO_MINOR;
    const int JuniorBelow = 16;
    const int AdultFrom = 18;
    const string DateFormat = "yyyy-MM-dd";

    // Monthly purchase limits in yen by age group; the store charges nothing, but the shop shows them.
    static readonly Dictionary<int, double> Limits = new()
    {
        [MinorJunior] = 5000,
        [MinorSenior] = 10000,
        [Adult] = 0,
    };

    /// <summary>The monthly purchase limit in yen of an age group; 0 when there is none.</summary>
    public static double LimitOf(int ageGroup) => Limits.GetValueOrDefault(ageGroup);

    public static bool IsMinor(int ageGroup) => ageGroup is MinorJunior or MinorSenior;

    public static void Add(RouteTable table) =>
        table.Get(ApiRoutes.PaymentAge, Verify).Post(ApiRoutes.PaymentAge, Register);

    static object Verify(RequestContext context)
    {
        var player = context.Player();
        return new PaymentAnswer(
            new PaymentAgeData
            {
                age_group = player.ageGroup,
                birthday = player.birthday,
                limit = Limits.GetValueOrDefault(player.ageGroup),
            }
        );
    }

    static object Register(RequestContext context)
    {
        var request = context.Read<PaymentAgeRequestPayload>();
        var player = context.Player();
        if (
            !DateTime.TryParseExact(
                request.birthday,
                DateFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                out var birthday
            )
            || birthday > context.Now.UtcDateTime
        )
            throw new ApiFailure(RegisterError, "The birthday does not read.");
        var group = GroupOf(Years(birthday, context.Now.UtcDateTime));
        if ((group != Adult) != request.is_minor)
            throw new ApiFailure(ContradictingAge, "The age group and the birthday disagree.");
        if (player.ageGroup == Adult && group != Adult)
            throw new ApiFailure(AdultToMinor, "An adult cannot become a minor.");
        if (player.ageGroup is MinorJunior or MinorSenior && player.birthday != request.birthday)
            throw new ApiFailure(MinorBirthdayFixed, "A minor's birthday cannot be changed.");
        player.ageGroup = group;
        player.birthday = request.birthday;
        context.Save(player);
        return new PaymentAnswer(new PaymentNoData());
    }

    static int Years(DateTime birthday, DateTime now)
    {
        var years = now.Year - birthday.Year;
        return now.Month < birthday.Month || (now.Month == birthday.Month && now.Day < birthday.Day)
            ? years - 1
            : years;
    }

    static int GroupOf(int years) =>
        years < JuniorBelow ? MinorJunior
        : years < AdultFrom ? MinorSenior
        : Adult;
}
