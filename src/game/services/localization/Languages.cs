namespace Tavi.Game.Services;

/// <summary>Language codes. Preferences and data files hold their numbers, so the order must not change.</summary>
public enum Languages
{
    AB, AA, AF, SQ, AM, AR, HY, AS, AY, AZ, BA, EU, BN, DZ, BH, BI, BR, BG, MY, BE, KM, CA, ZH, CO, HR,
    CS, DA, NL, EN, EO, ET, FO, FA, FJ, FI, FR, FY, GL, GD, GV, KA, DE, EL, KL, GN, GU, HA, HE, HI, HU,
    IS, ID, IA, IE, IU, IK, GA, IT, JA, JV, KN, KS, KK, RW, KY, RN, KO, KU, LO, LA, LV, LI, LN, LT, MK,
    MG, MS, ML, MT, MI, MR, MO, MN, NA, NE, NO, OC, OR, OM, PS, PL, PT, PA, QU, RM, RO, RU, SM, SG, SA,
    SR, SH, ST, TN, SN, SD, SI, SS, SK, SL, SO, ES, SU, SW, SV, TL, TG, TA, TT, TE, TH, BO, TI, TO, TS,
    TR, TK, TW, UG, UK, UR, UZ, VI, VO, CY, WO, XH, YI, YO, ZU,
}
