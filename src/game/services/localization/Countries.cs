/*
 * Gives each country code a number by its place in the list, counting from 0. LocaleId pairs a
 * code with a language and reads and writes it by name, as in "PT.BR", which also ends up in the
 * paths of the locale documents.
 */
namespace Tavi.Game.Services;

/// <summary>Country codes. Preferences and data files hold their numbers, so the order must not change.</summary>
public enum Countries
{
    /// <summary>
    /// AF is 0, AL is 1 and AZ is 13. A code put in between would shift all the later numbers, so a
    /// new one can only go at the end.
    /// </summary>
    AF, AL, DZ, AS, AD, AO, AQ, AG, AR, AM, AW, AU, AT, AZ, BS, BH, BD, BB, BY, BE, BZ, BJ, BM, BT, BO,
    BA, BW, BV, BR, IO, BN, BG, BF, BI, KH, CM, CA, CV, KY, CF, TD, CL, CN, CX, CC, CO, KM, CG, CD, CK,
    CR, CI, HR, CU, CY, CZ, DK, DJ, DM, DO, EC, EG, SV, GQ, ER, EE, ET, FK, FO, FJ, FI, FR, GF, PF, TF,
    GA, GM, GE, DE, GH, GI, GR, GL, GD, GP, GU, GT, GN, GW, GY, HT, HM, HN, HK, HU, IS, IN, ID, IR, IQ,
    IE, IL, IT, JM, JP, JO, KZ, KE, KI, KP, KR, KW, KG, LA, LV, LB, LS, LR, LY, LI, LT, LU, MO, MK, MG,
    MW, MY, MV, ML, MT, MH, MQ, MR, MU, YT, MX, FM, MD, MC, MN, MS, MA, MZ, MM, NA, NR, NP, NL, AN, NC,
    NZ, NI, NE, NG, NU, NF, MP, NO, OM, PK, PW, PS, PA, PG, PY, PE, PH, PN, PL, PR, QA, RE, RO, RU, RW,
    SH, KN, LC, PM, VC, WS, SM, ST, SA, SN, CS, SC, SL, SG, SK, SI, SB, SO, ZA, GS, ES, LK, SD, SR, SJ,
    SZ, SE, CH, SY, TW, TJ, TZ, TH, TL, TG, TK, TO, TT, TN, TR, TM, TC, TV, UG, UA, AE, GB, US, UM, UY,
    UZ, VU, VE, VN, VG, VI, WF, EH, YE, ZM, ZW,
}
